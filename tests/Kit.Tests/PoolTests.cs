/*
 * Checks that sounds and shot effects are served from pools filled beforehand instead of being
 * created anew. Each test prepares a pool, counts its components with inactive ones included, uses
 * them through the static play and effect calls, and counts again. An unchanged count is the proof
 * of reuse.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Kit.Tests;

public class PoolTests
{
    [Fact]
    public void A_played_out_sound_goes_back_to_the_pool_and_its_clip_plays_again_from_it_where_asked()
    {
        using var k = new KitWorld();
        var clip = new AudioClip("Hit", new float[4410]);   // 0.1 s
        KitSoundPool.In(k.World).Prepare(clip, 2);
        int objects = k.World.FindObjectsOfType<KitSoundAtPoint>(includeInactive: true).Count;

        var first = KitSoundAtPoint.Play(k.World, clip, new Vector3(1, 2, 3), volume: 0.5f);
        var second = KitSoundAtPoint.Play(k.World, clip, new Vector3(4, 5, 6));
        Assert.NotSame(first, second);
        Assert.True(first.Source.IsPlaying && second.Source.IsPlaying);
        Assert.Equal(0.5f, first.Source.Volume);
        Assert.Equal("Sound Hit", first.Object.Name);

        // Half a second outlasts the 0.1 s clip, so the next play may be given either of the two
        // objects.
        k.Seconds(0.5f);
        Assert.False(first.Object.ActiveInHierarchy);
        var again = KitSoundAtPoint.Play(k.World, clip, new Vector3(7, 8, 9));
        Assert.True(again == first || again == second);
        Assert.Equal(new Vector3(7, 8, 9), again.Transform.Position);
        // The reused object must start from the default volume, not the 0.5 an earlier play may
        // have left on it.
        Assert.Equal(1f, again.Source.Volume);
        Assert.True(again.Source.IsPlaying);
        Assert.Equal(objects, k.World.FindObjectsOfType<KitSoundAtPoint>(includeInactive: true).Count);
    }

    [Fact]
    public void Prepared_effects_serve_the_first_shots_and_a_new_scene_gets_a_new_pool()
    {
        using var k = new KitWorld();
        var pool = KitEffectPool.In(k.World);
        pool.Prepare(tracers: 3, impacts: 2, blasts: 1);
        int made = k.World.FindObjectsOfType<KitTimedLife>(includeInactive: true).Count;
        Assert.Equal(6, made);

        for (int i = 0; i < 3; i++) KitEffects.Tracer(k.World, Vector3.Zero, new Vector3(0, 0, 10), Color.White);
        KitEffects.Impact(k.World, Vector3.Zero, Vector3.UnitY, Color.White);
        Assert.Equal(made, k.World.FindObjectsOfType<KitTimedLife>(includeInactive: true).Count);
        // Without inactive ones the count shows what is in use: 3 tracers + 1 impact = 4 of the 6
        // made.
        Assert.Equal(4, k.World.FindObjectsOfType<KitTimedLife>().Count);

        k.World.Destroy(pool.Object);
        k.World.Step(1f / 60f);
        Assert.NotSame(pool, KitEffectPool.In(k.World));
    }
}
