using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Kit;

/// <summary>Short visual effects made of shapes: bullet tracers, impact puffs and blast flashes.</summary>
public static class KitEffects
{
    public static void Tracer(World world, Vector3 from, Vector3 to, Color color)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 0.2f) return;
        var obj = world.CreateObject("Tracer", from + d * 0.5f);
        obj.Transform.LookAt(to);
        obj.AddComponent<MeshShape>(m =>
        {
            m.Kind = ShapeKind.Cube;
            m.Size = new Vector3(0.02f, 0.02f, len);
            m.Color = color;
            m.Unlit = true;
            m.CastsShadow = false;
        });
        obj.AddComponent<KitTimedLife>(l => l.Seconds = 0.05f);
    }

    public static void Impact(World world, Vector3 point, Vector3 normal, Color color)
    {
        var obj = world.CreateObject("Impact", point + normal * 0.03f);
        obj.AddComponent<MeshShape>(m =>
        {
            m.Kind = ShapeKind.Sphere;
            m.Size = new Vector3(0.12f);
            m.Color = color;
            m.Unlit = true;
            m.CastsShadow = false;
        });
        obj.AddComponent<KitTimedLife>(l => { l.Seconds = 0.25f; l.GrowTo = 2.5f; });
    }

    public static void Blast(World world, Vector3 point, float radius)
    {
        var obj = world.CreateObject("Blast", point);
        obj.AddComponent<MeshShape>(m =>
        {
            m.Kind = ShapeKind.Sphere;
            m.Size = new Vector3(radius * 0.3f);
            m.Color = new Color(255, 170, 60);
            m.Unlit = true;
            m.CastsShadow = false;
        });
        obj.AddComponent<KitTimedLife>(l => { l.Seconds = 0.4f; l.GrowTo = 3f; });
    }
}
