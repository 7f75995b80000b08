/*
 * Opens the robot selection screen from the main menu and compares the render light with the
 * stage's light while it is shown and with the menu's light after going back. Preview scenes are
 * loaded directly and must show their screen without logged errors.
 */
using Game.Scenes;
using Game.Selection;
using Game.Tests.Frontend;

namespace Game.Tests.Selection;

public class CharacterStageTests : IDisposable
{
    private readonly MenuWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stage_lights_its_figure_while_shown_and_gives_the_menu_its_light_back()
    {
        _game.Set("RobotSelectionFirstTime", 1);
        _game.Load("MainMenu");
        // Read before the click, because opening the screen replaces this value.
        var menuLight = _game.World.Render.LightDirection;

        Assert.True(_game.Click("PlayButton"));
        _game.World.Step(MenuWorld.Frame);
        var stage = RobotSelectionHandler.rsh.Object.Transform.Find("Stage").Object.GetComponent<StageLighting>();
        Assert.Equal(stage.LightDirection, _game.World.Render.LightDirection);

        Assert.True(_game.Click("RobotSelection", "BackButton"));
        Assert.Equal(menuLight, _game.World.Render.LightDirection);
    }

    [Theory]
    [InlineData(CharacterScreensPreview.RegularName, "RobotSelection")]
    [InlineData(CharacterScreensPreview.HalloweenBuyName, "RobotSelectionHalloween")]
    public void A_preview_scene_opens_its_screen_and_runs_without_errors(string scene, string screen)
    {
        _game.Load(scene);
        // The log is read after six seconds of play, so errors from later frames count too.
        _game.Seconds(6f);

        Assert.True(_game.Shown(screen));
        Assert.Equal(0, _game.World.Log.ErrorCount);
    }
}
