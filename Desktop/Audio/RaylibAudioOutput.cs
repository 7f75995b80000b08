/*
 * Keeps native sounds on two levels: one uploaded sound per clip, held in the clip's Native, and
 * one alias of it per source, held in the source's Native. Play creates whichever is missing,
 * while Stop, Refresh and IsPlaying act only on a voice that Native already holds. The two lists
 * record what was created, so Sweep can free the aliases of destroyed sources and Dispose can free
 * the rest before it closes the device.
 */
using System.Runtime.InteropServices;
using Engine;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the engine's sources through Raylib's sound device. Each clip is uploaded once; every source gets its
/// own voice (a sound alias) so several sources can play one clip at the same time.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private sealed class ClipSound { public Sound Sound; public AudioClip Clip; }
    private sealed class Voice { public Sound Sound; public AudioClip Clip; }

    private readonly List<(AudioSource Source, Voice Voice)> _voices = new();
    private readonly List<ClipSound> _clips = new();

    private RaylibAudioOutput() { }

    /// <summary>Opens the sound device; null when there is none (CI, a virtual display), so the game plays on silently.</summary>
    public static RaylibAudioOutput TryOpen(Action<string> info)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
            info?.Invoke("No sound device: playing silently.");
        }
        catch (Exception e)
        {
            info?.Invoke($"No sound device ({e.Message}): playing silently.");
        }
        return null;
    }

    public void Play(AudioSource source)
    {
        var voice = VoiceOf(source);
        if (voice == null) return;
        Raylib.PlaySound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (source.Native is Voice v) Raylib.StopSound(v.Sound);
    }

    /// <summary>
    /// Looping works by polling: a looping sound that has ended, or was stopped, starts again at
    /// the next call. After a clip change the old voice is left untouched until Play builds a new
    /// one. Pitch is held to 0.05 to 4, so 0 becomes 0.05.
    /// </summary>
    public void Refresh(AudioSource source, float effectiveVolume)
    {
        if (source.Native is not Voice v || v.Clip != source.Clip) return;
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(effectiveVolume, 0f, 1f));
        Raylib.SetSoundPitch(v.Sound, Math.Clamp(source.Pitch, 0.05f, 4f));
        if (source.Loop && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
    }

    public bool IsPlaying(AudioSource source) =>
        source.Native is Voice v && v.Clip == source.Clip && Raylib.IsSoundPlaying(v.Sound);

    /// <summary>Frees the voices of destroyed sources (call once a frame).</summary>
    public void Sweep()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var (source, voice) = _voices[i];
            if (!source.IsDestroyed) continue;
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            source.Native = null;
            _voices.RemoveAt(i);
        }
    }

    /// <summary>
    /// Gives null for a missing or empty clip, which makes Play do nothing. The same clip gets its
    /// existing voice back, so one source never overlaps itself.
    /// </summary>
    private Voice VoiceOf(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null || clip.Samples.Length == 0) return null;
        if (source.Native is Voice v)
        {
            if (v.Clip == clip) return v;
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
            // The alias was just unloaded; an entry left here would make Sweep or Dispose unload
            // it a second time.
            _voices.RemoveAll(p => p.Voice == v);
        }
        var sound = SoundOf(clip);
        v = new Voice { Sound = Raylib.LoadSoundAlias(sound), Clip = clip };
        source.Native = v;
        _voices.Add((source, v));
        return v;
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (clip.Native is ClipSound cached) return cached.Sound;
        var samples = clip.Samples;
        // Raylib copies the samples while loading, so this buffer lives only for the upload and is
        // freed even if that throws. It holds mono 32-bit floats: 1000 samples take 4000 bytes.
        var data = (float*)NativeMemory.Alloc((nuint)samples.Length, sizeof(float));
        try
        {
            samples.AsSpan().CopyTo(new Span<float>(data, samples.Length));
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            var entry = new ClipSound { Sound = Raylib.LoadSoundFromWave(wave), Clip = clip };
            clip.Native = entry;
            _clips.Add(entry);
            return entry.Sound;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    public void Dispose()
    {
        // Aliases share the sample data of their clip's sound, so they must go before the sounds,
        // and the device closes last.
        foreach (var (source, voice) in _voices)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            source.Native = null;
        }
        _voices.Clear();
        foreach (var c in _clips)
        {
            Raylib.UnloadSound(c.Sound);
            c.Clip.Native = null;
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
