using Engine;
using Engine.Audio;

namespace Kit;

/// <summary>
/// The scene's spare one-shot sounds, kept per clip: a sound that has played out is switched off and kept here,
/// and the next play of its clip switches it on again, so hits and kills make no new objects.
/// Lives on a root object of the scene it serves and goes with it.
/// </summary>
public sealed class KitSoundPool : Component
{
    public const string ObjectName = "KitSounds";

    private readonly Dictionary<AudioClip, Stack<KitSoundAtPoint>> _spare = new();
    private readonly Stack<KitSoundAtPoint> _spareSilent = new();

    /// <summary>The world's pool; a new one (on a new root object) once the scene that held the last one is gone.</summary>
    public static KitSoundPool In(World world) => KitSceneComponent<KitSoundPool>.In(world, ObjectName);

    /// <summary>Makes spares of the clip up to the count given (a level's hit and kill sounds before its fight).</summary>
    public void Prepare(AudioClip clip, int count)
    {
        var stack = SpareOf(clip);
        while (stack.Count < count) stack.Push(Make(clip));
    }

    /// <summary>A switched-off sound object of the clip: a spare, or a new one.</summary>
    internal KitSoundAtPoint Take(AudioClip clip)
    {
        var stack = SpareOf(clip);
        KitSoundAtPoint sound = null;
        while (stack.Count > 0 && (sound = stack.Pop()).IsDestroyed) sound = null;
        return sound ?? Make(clip);
    }

    internal void Return(KitSoundAtPoint sound)
    {
        sound.Object.SetActive(false);
        SpareOf(sound.Clip).Push(sound);
    }

    private Stack<KitSoundAtPoint> SpareOf(AudioClip clip)
    {
        if (clip == null) return _spareSilent;
        if (!_spare.TryGetValue(clip, out var stack)) _spare[clip] = stack = new Stack<KitSoundAtPoint>();
        return stack;
    }

    private KitSoundAtPoint Make(AudioClip clip)
    {
        var obj = World.CreateObject("Sound " + (clip?.Name ?? "none"), Object);
        obj.SetActive(false);
        var sound = obj.AddComponent<KitSoundAtPoint>();
        sound.Attach(this, obj.AddComponent<AudioSource>(s => s.Clip = clip));
        return sound;
    }
}
