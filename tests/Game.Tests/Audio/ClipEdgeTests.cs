/*
 * Checks the samples of the game and pickup clips for clicks at their edges. AllClips feeds both
 * the theory's keys and Find, so a key is looked up in the same list it was built from, and loops
 * and one-shot clips are then held to different rules.
 */
using Engine.Audio;
using Game.Content;

namespace Game.Tests.Audio;

public class ClipEdgeTests
{
    private static readonly string[] Loops = { "MenuMusic", "GameplayMusic", "Rotor" };

    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        // The sample rate is part of the key so that clips sharing a name at different rates stay
        // separate cases.
        foreach (var clip in AllClips()) data.Add(clip.Name + "@" + clip.SampleRate);
        return data;
    }

    private static IEnumerable<AudioClip> AllClips() =>
        GameSounds.All.Concat(new[] { PickupsSounds.Pickup, PickupsSounds.Explosion, PickupsSounds.Rotor });

    private static AudioClip Find(string key) => AllClips().First(c => c.Name + "@" + c.SampleRate == key);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Short_clips_start_and_end_on_silence_and_loops_run_on_into_their_start(string key)
    {
        var clip = Find(key);
        var s = clip.Samples;
        Assert.True(s.Length > 100);
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        if (Loops.Contains(clip.Name))
        {
            // The step over the join is no bigger than the steps the clip takes anyway.
            var steps = new float[s.Length - 1];
            for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
            Array.Sort(steps);
            // The 99.9th percentile keeps a few sharp transients from loosening the limit: of
            // 10,000 sorted steps it takes index 9990 and ignores the nine above it.
            float usual = steps[(int)(steps.Length * 0.999)];
            Assert.True(MathF.Abs(s[0] - s[^1]) <= usual, $"{clip.Name} joins with a step of {MathF.Abs(s[0] - s[^1])} (usual {usual})");
        }
        else
        {
            Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{clip.Name} ends on {s[^1]}");
            Assert.True(MathF.Abs(s[0]) < 1e-3f, $"{clip.Name} starts on {s[0]}");
        }
    }
}
