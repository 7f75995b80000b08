/*
 * Covers tag searches, scene loading by name and by index, and two ways to settle which of two
 * kept objects survives. Scenes are registered as build callbacks, and each load is followed by a
 * Step before its result is checked. Singleton lets the newcomer win, while FirstWins lets the
 * earlier instance stay. Both hold their instance in a static field that outlives a world, so
 * tests using them set it to null first.
 */
namespace Engine.Tests.Core;

public class SceneTests
{
    /// <summary>The newest instance wins: it destroys the older one's object and keeps itself across loads.</summary>
    private sealed class Singleton : Component
    {
        public static Singleton Instance;
        public string Label;

        public override void Awake()
        {
            // An instance whose object is already destroyed is left alone, so that Destroy is
            // called only on a living rival.
            if (Instance != null && Instance != this && !Instance.Object.IsDestroyed) Instance.Object.Destroy();
            Instance = this;
            // Without this the next load would remove the object together with the rest of its
            // scene.
            Object.KeepAcrossLoads();
        }
    }

    private static World WorldWithScenes()
    {
        var world = new World();
        world.Scenes.Register("First", w =>
        {
            w.CreateObject("Crate");
            w.CreateObject("Music").AddComponent<Singleton>(s => s.Label = "first");
        });
        world.Scenes.Register("Second", w =>
        {
            w.CreateObject("Tree");
            w.CreateObject("Music").AddComponent<Singleton>(s => s.Label = "second");
        });
        // Registered third, so its index is 2. It has no Music object, which lets a test see the
        // kept one without a rival.
        world.Scenes.Register("Bare", w => w.CreateObject("Nothing"));
        return world;
    }

    [Fact]
    public void Tag_searches_find_active_objects_in_tree_order_and_nothing_under_a_switched_off_parent()
    {
        using var world = new World();
        var off = world.CreateObject("Off");
        // Pack would come first in tree order, so the search must leave it out because of its
        // inactive parent and not through its position.
        off.CreateChild("Pack").Tag = "Health";
        var on = world.CreateObject("On");
        var first = on.CreateChild("First");
        first.Tag = "Health";
        var second = first.CreateChild("Second");
        second.Tag = "Health";
        on.CreateChild("Hidden").Tag = "Health";
        world.Find("On/Hidden").SetActive(false);
        off.SetActive(false);

        Assert.Same(first, world.FindWithTag("Health"));
        Assert.Equal(new[] { first, second }, world.FindAllWithTag("Health"));
        // Second goes out of reach along with its parent First, and Hidden is off itself, so no
        // tagged object is left to find.
        first.SetActive(false);
        Assert.Null(world.FindWithTag("Health"));
        off.SetActive(true);
        Assert.Equal("Pack", world.FindWithTag("Health").Name);
    }

    [Fact]
    public void Loading_replaces_scene_objects_keeps_kept_ones_and_the_newer_kept_object_wins()
    {
        Singleton.Instance = null;
        var world = WorldWithScenes();
        world.Scenes.Load("First");
        world.Step(0.01f);
        Assert.Equal("First", world.Scenes.ActiveName);
        Assert.NotNull(world.Find("Crate"));

        // Index 2 is "Bare", counting from zero in the order of registration.
        world.Scenes.Load(2);
        world.Step(0.01f);
        Assert.Null(world.Find("Crate"));
        Assert.Equal("first", world.Find("Music").GetComponent<Singleton>().Label);

        world.Scenes.Load("Second");
        world.Step(0.01f);
        // The first step loads the scene, whose new Singleton destroys the older one's object in
        // Awake; the second lets that destruction take effect before the count.
        world.Step(0.01f);
        var music = world.FindObjectsOfType<Singleton>();
        Assert.Single(music);
        Assert.Equal("second", music[0].Label);
        Assert.Same(Singleton.Instance, music[0]);
        Assert.NotNull(world.Find("Tree"));
    }

    [Fact]
    public void Reloading_the_active_scene_builds_it_anew_and_unknown_scenes_are_logged()
    {
        Singleton.Instance = null;
        var world = WorldWithScenes();
        world.Scenes.Load("First");
        world.Step(0.01f);
        var crate = world.Find("Crate");

        world.Scenes.ReloadActive();
        world.Step(0.01f);
        // The crate was not kept across loads, so the reload destroys it and the scene callback
        // makes a new one under the same name.
        Assert.NotSame(crate, world.Find("Crate"));
        Assert.True(crate.IsDestroyed);

        // An unknown name and an index beyond the three registered scenes each log one error and
        // throw nothing; the active scene stays as it was.
        world.Scenes.Load("Nowhere");
        world.Scenes.Load(99);
        world.Step(0.01f);
        Assert.Equal("First", world.Scenes.ActiveName);
        Assert.Equal(2, world.Log.ErrorCount);
    }
}

/// <summary>
/// Covers the opposite rule to Singleton: the object already alive stays, and the copy built by a
/// reload has to go.
/// </summary>
public class KeptNewcomerTests
{
    /// <summary>The first instance stays: a later copy destroys itself (objects that must live once per run).</summary>
    private sealed class FirstWins : Component
    {
        public static FirstWins Instance;
        public override void Awake()
        {
            // Returning here leaves Instance on the earlier object and keeps the newcomer from
            // being marked to survive loads.
            if (Instance != null && !Instance.Object.IsDestroyed) { Object.Destroy(); return; }
            Instance = this;
            Object.KeepAcrossLoads();
        }
    }

    [Fact]
    public void A_newcomer_destroys_itself_when_an_instance_already_lives()
    {
        FirstWins.Instance = null;
        var world = new World();
        world.Scenes.Register("A", w => w.CreateObject("Ads").AddComponent<FirstWins>());
        world.Scenes.Load("A");
        world.Step(0.01f);
        var first = FirstWins.Instance;
        // The kept Ads object survives the reload while the scene callback builds a second one,
        // which finds Instance alive and destroys itself.
        world.Scenes.ReloadActive();
        world.Step(0.01f);
        world.Step(0.01f);
        Assert.Same(first, FirstWins.Instance);
        Assert.Single(world.FindObjectsOfType<FirstWins>());
    }
}
