using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>One mesh to draw this frame; merged ones hold a still cell's shapes.</summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Color, bool Unlit, float DistanceSquared, bool Merged = false);
