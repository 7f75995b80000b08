/*
 * Checks the timing and the figure choice of the helicopter drop, the landing figure and the bomb
 * finale. Builder helpers assemble small scenes from inactive figures, and the tests start them by
 * activating an object or by calling the trigger handler directly. Run then steps the world in
 * 0.01 s frames, and the assertions sit just before and just after each expected moment. The
 * stored characterPrefs number picks the figure, so a test that depends on it sets it before
 * starting the sequence.
 */
using Engine.Physics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Controls;
using Game.Tests.Objects;

namespace Game.Tests.Cutscenes;

public class CutsceneTests
{
    /// <summary>
    /// Short frames keep the time brackets narrow: a margin of 0.03 s is three frames.
    /// </summary>
    private const float Dt = 0.01f;

    /// <summary>
    /// Figures start inactive, so any active one was switched on by the code under test. Each
    /// carries both bomb clips, 3 s long, because the bomb handler plays them on the figure it
    /// picks.
    /// </summary>
    private static SceneObject[] Figures(World world, string name, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var f = world.CreateObject(name + i);
            f.AddComponent<Animation>(a => a
                .AddClip(new AnimationClip(CutSceneBombHandler.PlantingClip, 3f))
                .AddClip(new AnimationClip(CutSceneBombHandler.DeviceClip, 3f)));
            f.SetActive(false);
            return f;
        }).ToArray();

    private static void Run(World world, float seconds)
    {
        // Rounding matters because a float quotient can fall just below a whole number, and plain
        // truncation would then lose a frame.
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) world.Step(Dt);
    }

    private sealed class Heli
    {
        public CuTsceneHeli Cutscene;
        public SceneObject[] Sitting, Jumping;
        public SceneObject Door, Landing, Dialogue;
    }

    private static Heli BuildHeli(World world)
    {
        var h = new Heli
        {
            Sitting = Figures(world, "Sitting", 6),
            Jumping = Figures(world, "Jumping", 6),
            Door = world.CreateObject("Door"),
            Landing = world.CreateObject("Landing"),
            Dialogue = world.CreateObject("Briefing"),
        };
        h.Door.AddComponent<Animation>(a => a.AddClip(new AnimationClip(CuTsceneHeli.DoorClip, 1f)));
        h.Landing.SetActive(false);
        h.Dialogue.SetActive(false);
        var obj = world.CreateObject("HeliCutscene");
        // The object is inactive before the component is added, so the sequence cannot begin until
        // a test activates it with all references filled in.
        obj.SetActive(false);
        h.Cutscene = obj.AddComponent<CuTsceneHeli>(c =>
        {
            c.HelicopterDoor = h.Door;
            c.CutsceneSittingHeli = h.Sitting;
            c.CutsceneJumpingHeli = h.Jumping;
            c.LandingObject = h.Landing;
            c.SecondaryDialogue = h.Dialogue;
        });
        return h;
    }

    /// <summary>
    /// Counted from OKObjective, the door opens at about 3 s, the sitting figure gives way to the
    /// jumping one at about 5 s, and the landing object takes over between 6.55 and 6.65 s. Each
    /// wait below stops shortly before such a moment, then crosses it.
    /// </summary>
    [Fact]
    public void The_helicopter_drop_runs_on_its_timetable_after_the_briefing()
    {
        using var stage = new LevelStage(level: 3);
        var world = stage.World;
        world.Settings.SetInt("characterPrefs", 4);
        var h = BuildHeli(world);

        h.Cutscene.Object.SetActive(true);
        Assert.Equal(4, h.Cutscene.characternumb);
        Assert.True(h.Sitting[4].ActiveSelf);
        Assert.Same(h.Jumping[4], h.Cutscene.DummyDroppingCommando);
        Assert.True(h.Dialogue.ActiveSelf);
        // Five seconds exceed the door delay, so a closed door here shows that the timetable waits
        // for the confirmation.
        Run(world, 5f);
        Assert.False(h.Door.GetComponent<Animation>().IsPlaying());

        h.Cutscene.OKObjective();
        Assert.False(h.Dialogue.ActiveSelf);
        Run(world, 2.95f);
        Assert.False(h.Door.GetComponent<Animation>().IsPlaying());
        Run(world, 0.1f);
        Assert.True(h.Door.GetComponent<Animation>().IsPlaying(CuTsceneHeli.DoorClip));

        Run(world, 1.9f);
        Assert.True(h.Sitting[4].ActiveSelf);
        Run(world, 0.1f);
        Assert.False(h.Sitting[4].ActiveSelf);
        Assert.True(h.Jumping[4].ActiveSelf);

        Run(world, 1.5f);
        Assert.False(h.Landing.ActiveSelf);
        Run(world, 0.1f);
        Assert.True(h.Landing.ActiveSelf);
        Assert.False(h.Cutscene.Object.ActiveSelf);
        // Of all twelve figures just the chosen jumper may remain switched on, which rules out a
        // stray second body.
        Assert.Equal(1, h.Sitting.Concat(h.Jumping).Count(f => f.ActiveSelf));
    }

    /// <summary>
    /// With six figures the valid indices are 0 to 5, so -1 and 6 are the nearest values outside on
    /// either side. The fallback must be logged with the stored number, but not as an error.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_body_index_without_a_figure_shows_body_zero_with_a_warning(int stored)
    {
        using var stage = new LevelStage(level: 3);
        stage.World.Settings.SetInt("characterPrefs", stored);
        var h = BuildHeli(stage.World);
        h.Cutscene.Object.SetActive(true);
        Assert.True(h.Sitting[0].ActiveSelf);
        Assert.Same(h.Jumping[0], h.Cutscene.DummyDroppingCommando);
        Assert.Contains(stage.World.Log.Entries, e => e.Message.Contains("body " + stored));
        Assert.Equal(0, stage.World.Log.ErrorCount);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void The_landing_figure_appears_only_in_the_first_level(int level, bool shown)
    {
        using var stage = new LevelStage(level: level);
        stage.World.Settings.SetInt("characterPrefs", 2);
        var figures = Figures(stage.World, "Landing", 6);
        var landing = stage.World.CreateObject("LandingObject");
        // Deactivated first so that the handler's choice runs on the later activation, after
        // LandingChars has been set.
        landing.SetActive(false);
        landing.AddComponent<CutSceneCharacterHandler>(c => c.LandingChars = figures);

        landing.SetActive(true);

        Assert.Equal(shown, figures[2].ActiveSelf);
        Assert.Equal(shown ? 1 : 0, figures.Count(f => f.ActiveSelf));
    }

    private sealed class Bomb
    {
        public CutSceneBombHandler Handler;
        public SceneObject[] Figures;
        public SceneObject Marker, Blast, BlastCam, Device;
        public BoxCollider Volume;
    }

    private static Bomb BuildBomb(LevelStage stage)
    {
        var world = stage.World;
        var b = new Bomb
        {
            Figures = Figures(world, "Planter", 6),
            Blast = world.CreateObject("Blast"),
            BlastCam = world.CreateObject("BlastCam"),
            Device = world.CreateObject("Device", new System.Numerics.Vector3(3, 0, 1)),
        };
        b.Blast.SetActive(false);
        b.BlastCam.SetActive(false);
        var site = world.CreateObject("BombSite", stage.Level);
        site.AddComponent<MeshShape>();
        b.Volume = site.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        b.Marker = site.CreateChild("Beacon");
        b.Handler = site.AddComponent<CutSceneBombHandler>(h =>
        {
            h.Level4Chars = b.Figures;
            h.DummyPosition = b.Device.Transform;
            h.ParticlesBlast = b.Blast;
            h.MainCamBlast = b.BlastCam;
        });
        stage.Controller.gp_1 = world.CreateObject("Buttons");
        // One frame lets the components start before a test touches the site.
        world.Step(Dt);
        return b;
    }

    /// <summary>
    /// Calls the handler directly instead of moving bodies into contact, so the call arrives even
    /// when the site's collider is disabled. The tag decides whether the contact counts.
    /// </summary>
    private static void Touch(LevelStage stage, Component target, string tag = "Player") =>
        target.OnTriggerEnter(ProbeCollider.On(stage.World, tag, tag));

    [Fact]
    public void The_bomb_finale_plants_uses_the_device_and_blows_up_the_base()
    {
        using var stage = new LevelStage(level: 4);
        stage.World.Settings.SetInt("characterPrefs", 3);
        var b = BuildBomb(stage);

        // A contact with any tag but the player's must leave the site armed; the enabled volume is
        // the sign of that.
        Touch(stage, b.Handler, tag: "Enemy");
        Assert.True(b.Volume.Enabled);

        Touch(stage, b.Handler);
        Assert.False(b.Handler.GetComponent<MeshShape>().Enabled);
        Assert.False(b.Volume.Enabled);
        Assert.False(b.Marker.ActiveSelf);
        Assert.False(stage.Controller.gp_1.ActiveSelf);
        Assert.Same(b.Figures[3], b.Handler.Character);
        Assert.True(b.Figures[3].ActiveSelf);
        Assert.True(b.Figures[3].GetComponent<Animation>().IsPlaying(CutSceneBombHandler.PlantingClip));

        // The planting clip lasts 3 s, so at 3.25 s the figure should stand at the device and play
        // the second clip.
        Run(stage.World, 3.25f);
        Assert.Equal(b.Device.Transform.Position, b.Figures[3].Transform.Position);
        Assert.True(b.Figures[3].GetComponent<Animation>().IsPlaying(CutSceneBombHandler.DeviceClip));

        // This brings the total to 6.65 s, just past the blast at 6.61 s.
        Run(stage.World, 3.4f);
        Assert.False(b.Figures[3].ActiveSelf);
        Assert.True(b.Blast.ActiveSelf);
        Assert.True(b.BlastCam.ActiveSelf);
    }

    [Fact]
    public void The_level_ends_six_point_six_one_seconds_after_the_trigger_not_counting_the_pause()
    {
        using var stage = new LevelStage(level: 4);
        var b = BuildBomb(stage);
        Touch(stage, b.Handler);

        Run(stage.World, 2f);
        // At this scale the 30 s of frames add about 0.000003 s of game time, so a sequence timed
        // by real time would finish during the pause and fail the checks below.
        stage.World.Time.TimeScale = 1e-7f;
        Run(stage.World, 30f);
        stage.World.Time.TimeScale = 1f;

        // Game time is now 2 + 4.58 = 6.58 s; the next 0.06 s leads to 6.64 s and crosses the
        // blast.
        Run(stage.World, 4.61f - 0.03f);
        Assert.False(b.Blast.ActiveSelf);
        Run(stage.World, 0.06f);
        Assert.True(b.Blast.ActiveSelf);

        // The level-over routine started with the blast shows its dialog 2 s later.
        Run(stage.World, 2f - 0.06f);
        Assert.False(stage.Won);
        Run(stage.World, 0.06f);
        Assert.True(stage.Won);

        // The ended level must ignore another contact, even though this direct call bypasses the
        // disabled volume.
        Touch(stage, b.Handler);
        Run(stage.World, 0.05f);
        Assert.False(b.Figures[0].ActiveSelf);
    }

    [Fact]
    public void A_second_contact_with_the_bomb_site_starts_nothing()
    {
        using var stage = new LevelStage(level: 4);
        var b = BuildBomb(stage);
        Touch(stage, b.Handler);
        Run(stage.World, 1f);
        Touch(stage, b.Handler);
        // The total is 6.64 s, so the blast comes from the first contact.
        Run(stage.World, 5.64f);
        Assert.True(b.Blast.ActiveSelf);
        b.Blast.SetActive(false);
        // A sequence begun by the second contact would fire at 1 + 6.61 = 7.61 s. The blast is
        // switched off and watched until 7.64 s, so such a repeat would show.
        Run(stage.World, 1f);
        Assert.False(b.Blast.ActiveSelf);
    }
}
