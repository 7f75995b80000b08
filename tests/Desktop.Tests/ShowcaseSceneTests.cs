/*
 * Loads the showcase scene into a windowless world and checks it through the objects a player
 * would see. Both tests start from `LoadShowcase`, which registers the scenes before loading one
 * by name, and the caller disposes the world it returns.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;

namespace Desktop.Tests;

public sealed class ShowcaseSceneTests
{
    private static World LoadShowcase()
    {
        var world = new World();
        GameScenes.RegisterAll(world);
        world.Scenes.Load(GameScenes.Showcase);
        // The tests look objects up by name only after these frames, so they see a scene that has
        // already been stepped.
        world.RunFrames(3);
        return world;
    }

    [Fact]
    public void The_button_changes_the_status_label_and_fills_the_meter()
    {
        using var world = LoadShowcase();
        var button = world.Find("Reward Button").GetComponent<UiButton>();
        Assert.True(button.Click());
        // The label and meter are read one frame after the click.
        world.RunFrames(1);
        Assert.Equal(ShowcaseScene.ClickedText, world.Find("Status").GetComponent<UiText>().Text);
        Assert.Equal(1f, world.Find("Energy Fill").GetComponent<UiImage>().FillAmount);
    }

    [Fact]
    public void It_runs_for_a_while_without_errors_and_has_something_to_draw()
    {
        using var world = LoadShowcase();
        world.RunSeconds(5);
        Assert.Equal(0, world.Log.ErrorCount);
        Assert.NotNull(world.MainCamera);
        Assert.True(world.FindObjectsOfType<MeshShape>().Count > 20);
        Assert.Contains(world.Ui.DrawList, i => i.Object.GetComponent<UiText>()?.Text == "现在收集地图");
    }
}
