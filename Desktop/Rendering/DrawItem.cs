using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>One mesh to draw this frame.</summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Color, bool Unlit, float DistanceSquared);
