using System.Numerics;
using Engine.Rendering;

namespace Game.Level.Hud;

/// <summary>A solid block of a level seen from above: centre and size on the ground plane, yaw in degrees.</summary>
public readonly record struct MapFootprint(Vector2 Center, Vector2 Size, float Yaw, Color Color);
