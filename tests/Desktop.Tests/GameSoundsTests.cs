/*
 * Checks the sample data and lengths of the game's sound clips without playing them.
 */
using Game.Content;

namespace Desktop.Tests;

public sealed class GameSoundsTests
{
    [Fact]
    public void Every_clip_is_audible_and_never_clips()
    {
        foreach (var clip in GameSounds.All)
        {
            // A fiftieth of the sample rate is 20 ms: 882 samples at 44,100 Hz.
            Assert.True(clip.Samples.Length > clip.SampleRate / 50, $"{clip.Name} is too short");
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.True(peak is > 0.2f and <= 1f, $"{clip.Name} peaks at {peak}");
            // Max passes over NaN when other samples are numbers, so the peak check alone would
            // miss a broken sample.
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        }
    }

    [Fact]
    public void Music_loops_last_between_eight_and_twenty_seconds_and_jingles_are_short()
    {
        Assert.InRange(GameSounds.MenuMusic.Length, 8f, 20f);
        Assert.InRange(GameSounds.GameplayMusic.Length, 8f, 20f);
        Assert.InRange(GameSounds.LevelComplete.Length, 1f, 5f);
        Assert.InRange(GameSounds.LevelFail.Length, 1f, 5f);
        Assert.InRange(GameSounds.ButtonClick.Length, 0.02f, 0.2f);
    }
}
