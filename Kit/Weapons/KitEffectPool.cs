using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Kit;

/// <summary>
/// The scene's spare tracers, puffs and flashes: an effect that has run its course is switched off and kept
/// here, and the next shot switches it on again, so a fight makes no new objects after its first shots.
/// Lives on a root object of the scene it serves and goes with it.
/// </summary>
public sealed class KitEffectPool : Component
{
    public const string ObjectName = "KitEffects";

    private readonly Stack<KitTimedLife>[] _spare = { new(), new(), new() };

    public enum Kind { Tracer, Impact, Blast }

    private static readonly string[] KindNames = Enum.GetNames<Kind>();

    /// <summary>The world's pool; a new one (on a new root object) once the scene that held the last one is gone.</summary>
    public static KitEffectPool In(World world) => KitSceneComponent<KitEffectPool>.In(world, ObjectName);

    /// <summary>An effect switched on at the position (facing the point looked at, if any), drawn with the shape given.</summary>
    public void Spawn(Kind kind, Vector3 position, Vector3? lookAt, ShapeKind shape, Vector3 size, Color color, float seconds, float growTo)
    {
        var stack = _spare[(int)kind];
        KitTimedLife life = null;
        while (stack.Count > 0 && (life = stack.Pop()).IsDestroyed) life = null;
        life ??= Make(kind);
        var t = life.Transform;
        t.Position = position;
        t.Rotation = Quaternion.Identity;
        if (lookAt is { } target) t.LookAt(target);
        t.LocalScale = Vector3.One;
        var mesh = life.GetComponent<MeshShape>();
        mesh.Kind = shape;
        mesh.Size = size;
        mesh.Color = color;
        life.Seconds = seconds;
        life.GrowTo = growTo;
        life.Object.SetActive(true);
    }

    /// <summary>Makes spares up to the counts given, so the first shots of a fight make no objects either.</summary>
    public void Prepare(int tracers, int impacts, int blasts)
    {
        Fill(Kind.Tracer, tracers);
        Fill(Kind.Impact, impacts);
        Fill(Kind.Blast, blasts);
    }

    private void Fill(Kind kind, int count)
    {
        var stack = _spare[(int)kind];
        while (stack.Count < count) stack.Push(Make(kind));
    }

    private KitTimedLife Make(Kind kind)
    {
        var obj = World.CreateObject(KindNames[(int)kind], Object);
        obj.AddComponent<MeshShape>(m => { m.Unlit = true; m.CastsShadow = false; });
        var life = obj.AddComponent<KitTimedLife>();
        life.Pool = this;
        life.PoolKind = kind;
        obj.SetActive(false);
        return life;
    }

    internal void Return(KitTimedLife life)
    {
        life.Object.SetActive(false);
        _spare[(int)life.PoolKind].Push(life);
    }
}
