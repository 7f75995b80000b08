/*
 * Turns engine colours into Raylib's, carrying all four channels over unchanged.
 */
namespace Desktop.Rendering;

public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);
}
