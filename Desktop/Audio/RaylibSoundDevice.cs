using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Feeds the game's <see cref="AudioMixer"/> to the sound card through one Raylib stereo stream. The device's
/// thread asks for frames as it needs them, so loops and long sounds play without gaps whatever the frame rate.
/// </summary>
public sealed unsafe class RaylibSoundDevice : IDisposable
{
    // The device's callback carries no context, and there is one sound card: the mixer it renders is kept here.
    private static AudioMixer s_mixer;
    private readonly AudioStream _stream;

    private RaylibSoundDevice(AudioStream stream) => _stream = stream;

    /// <summary>Opens the sound device; null when there is none (CI, a virtual display), so the game plays on silently.</summary>
    public static RaylibSoundDevice TryOpen(AudioMixer mixer, Action<string> info)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                info?.Invoke("No sound device: playing silently.");
                return null;
            }
            s_mixer = mixer;
            var stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, AudioMixer.Channels);
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
            return new RaylibSoundDevice(stream);
        }
        catch (Exception e)
        {
            info?.Invoke($"No sound device ({e.Message}): playing silently.");
            return null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        try
        {
            if (s_mixer != null) s_mixer.Render(output);
            else output.Clear();
        }
        catch
        {
            // An exception must not cross into the native audio thread: this block plays silent.
            output.Clear();
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_mixer = null;
        Raylib.CloseAudioDevice();
    }
}
