/*
 * Checks the objects a player collects to finish a level: the eight props, the map, the briefcase
 * and the bones, and also the skeleton picture that shows progress. The collecting tests build a
 * LevelStage, send a trigger event straight to the object through Touch, and read the controller,
 * the markers and the arrow one step later. An ending opens its dialog only after a delay, so
 * Settle has to run before Won is read, also where no win is expected.
 */
using Engine.Physics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.Objects;

namespace Game.Tests.Objects;

public class CollectibleTests
{
    /// <summary>
    /// The name falls back to the tag, so a test gives a name only when it must differ from the
    /// tag.
    /// </summary>
    private static void Touch(LevelStage stage, Component target, string tag = "Player", string name = null)
    {
        target.OnTriggerEnter(ProbeCollider.On(stage.World, name ?? tag, tag));
        stage.World.Step(0.02f);
    }

    /// <summary>
    /// Builds the counter in the shape the test reads back: the "Pop" animation on the root and the
    /// text two children below it. It has to be handed to the controller before a prop is touched,
    /// since the touch updates it.
    /// </summary>
    private static UiText AddPropsCounter(LevelStage stage)
    {
        var counter = stage.World.CreateObject("PickupCounter");
        counter.AddComponent<Animation>(a => a.AddClip(new AnimationClip("Pop", 0.3f)));
        var label = counter.CreateChild("Panel").CreateChild("Count").AddComponent<UiText>();
        stage.Controller.PickupCounter = counter;
        return label;
    }

    [Fact]
    public void Each_prop_counts_and_the_eighth_wins_the_level()
    {
        using var stage = new LevelStage(level: 2);
        var label = AddPropsCounter(stage);
        var props = Enumerable.Range(0, 8).Select(i =>
        {
            var obj = stage.World.CreateObject("Prop" + i, stage.Level);
            obj.AddComponent<MiniMapMarker>();
            return obj.AddComponent<Level2Props>();
        }).ToList();

        // Seven touches stop one short of the goal, so the Settle below proves that 7 of 8 does
        // not win.
        for (int i = 0; i < 7; i++) Touch(stage, props[i]);
        Assert.Equal("7/ 8", label.Text);
        // The clip lasts 0.3 s and the last touch was one 0.02 s step ago, so it must still be
        // playing.
        Assert.True(stage.Controller.PickupCounter.GetComponent<Animation>().IsPlaying("Pop"));
        var marker = props[0].GetComponent<MiniMapMarker>();
        Assert.False(marker.IsActive);
        Assert.True(marker.IsHidden);
        Assert.False(props[0].Object.ActiveSelf);
        stage.Settle();
        Assert.False(stage.Won);

        Touch(stage, props[7]);
        Assert.Equal("8/ 8", label.Text);
        stage.Settle();
        Assert.True(stage.Won);
    }

    [Fact]
    public void A_prop_ignores_everything_but_the_player()
    {
        using var stage = new LevelStage(level: 2);
        AddPropsCounter(stage);
        var prop = stage.World.CreateObject("Prop", stage.Level).AddComponent<Level2Props>();
        Touch(stage, prop, tag: "Enemy");
        Assert.Equal(0, stage.Controller.Level2CollectionProps);
        Assert.True(prop.Object.ActiveSelf);
    }

    /// <summary>
    /// Builds an objective with what taking it should switch off: a trigger volume, a mesh on a
    /// child and a map marker. Both arrow fields get the same object, so a test need not know which
    /// of them the handler hides.
    /// </summary>
    private static MapAndBriefCaseHandler Objective(LevelStage stage, string name, out SceneObject arrow)
    {
        // A lambda cannot capture an out parameter, so the arrow is also kept in a local.
        var arrowObj = arrow = stage.World.CreateObject("Arrow");
        var obj = stage.World.CreateObject(name, stage.Level);
        obj.AddComponent<MiniMapMarker>();
        var volume = obj.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        obj.CreateChild("Model").AddComponent<MeshShape>();
        return obj.AddComponent<MapAndBriefCaseHandler>(h => { h.ArrowMap = arrowObj; h.ArrowBrief = arrowObj; });
    }

    /// <summary>
    /// A taken objective stays active as an object; only its collider, meshes and marker go off.
    /// That differs from a prop, which is deactivated whole.
    /// </summary>
    private static void AssertSwitchedOff(MapAndBriefCaseHandler item)
    {
        Assert.True(item.Object.ActiveSelf);
        Assert.False(item.GetComponent<BoxCollider>().Enabled);
        Assert.All(item.Object.GetComponentsInChildren<MeshShape>(true), s => Assert.False(s.Enabled));
        Assert.False(item.GetComponent<MiniMapMarker>().IsShown);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("case")]
    public void The_map_and_the_briefcase_win_when_the_player_takes_them(string name)
    {
        using var stage = new LevelStage(level: name == "map" ? 3 : 5);
        var item = Objective(stage, name, out var arrow);

        // The enemy goes first, on the same stage: had its touch taken the item, the arrow would
        // be hidden and the level won before the player came.
        Touch(stage, item, tag: "Enemy");
        Assert.True(arrow.ActiveSelf);
        stage.Settle();
        Assert.False(stage.Won);

        Touch(stage, item);
        Assert.False(arrow.ActiveSelf);
        AssertSwitchedOff(item);
        stage.Settle();
        Assert.True(stage.Won);
    }

    [Fact]
    public void In_the_second_campaign_anything_reaching_the_bones_takes_them()
    {
        using var stage = new LevelStage(level: 2, halloween: true);
        var bones = Objective(stage, "BoneCollector", out var arrow);

        // Neither the tag nor the name is the player's, so a win here shows that the bones do not
        // check who touches them.
        Touch(stage, bones, tag: "Untagged", name: "Zombie");

        Assert.False(arrow.ActiveSelf);
        AssertSwitchedOff(bones);
        stage.Settle();
        Assert.True(stage.Won);
    }

    [Fact]
    public void On_the_last_level_the_bones_start_the_skeleton_cutscene_instead_of_winning()
    {
        // The level number equals the level count, which makes this the last level; the test above
        // takes the bones on level 2 and wins.
        using var stage = new LevelStage(level: 5, halloween: true, levelCount: 5);
        var cutscene = stage.World.CreateObject("CutsceneSkeleton");
        cutscene.SetActive(false);
        stage.Model.CutsceneSkeleton = cutscene;
        var bones = Objective(stage, "BoneCollector", out _);

        Touch(stage, bones);

        Assert.True(cutscene.ActiveSelf);
        stage.Settle();
        Assert.False(stage.Won);
    }

    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(1, 1, 0)]
    [InlineData(4, 4, 3)]
    [InlineData(10, 10, 9)]
    public void The_skeleton_picture_shows_a_part_per_level_and_animates_the_newest(int level, int shown, int newest)
    {
        // Entry 0 of the stage's level list is null, so the stage is built with at least level 1.
        // The real value is set on the controller next, before the picture handler exists to read
        // it.
        using var stage = new LevelStage(level: Math.Max(level, 1), halloween: true, levelCount: 12);
        stage.Controller.selectedLevel_Prefs = level;
        var parts = new List<SceneObject>();
        for (int i = 0; i < 12; i++)
        {
            var part = stage.World.CreateObject("Part" + i);
            part.AddComponent<Animation>(a => a.AddClip(new AnimationClip("Grow", 1f)));
            part.CreateChild("Glow").AddComponent<Animation>(a => a.AddClip(new AnimationClip("Shine", 1f)));
            // The parts start hidden, so an active one must have been switched on by the handler.
            part.SetActive(false);
            parts.Add(part);
        }
        stage.World.CreateObject("Skeleton").AddComponent<SkeletonImageHandler>(h => h.SkeletonParts = parts);
        stage.World.Step(0.02f);

        Assert.Equal(shown, parts.Count(p => p.ActiveSelf));
        Assert.All(parts.Take(shown), p => Assert.True(p.ActiveSelf));
        for (int i = 0; i < parts.Count; i++)
        {
            Assert.Equal(i == newest, parts[i].GetComponent<Animation>().IsPlaying());
            // The glow child plays only above level 9: at level 10 part 9 plays both clips, while
            // at level 4 part 3 plays only its own.
            Assert.Equal(i == newest && level > 9, parts[i].Transform.GetChild(0).Object.GetComponent<Animation>().IsPlaying());
        }
    }
}
