/*
 * Plays the built helicopter drop from its briefing to the start of the level. The test builds the
 * scene into the level model, activates it, confirms the briefing and steps time until the rope
 * slide ends. Along the way it checks the camera change, the landing figure and the hand-over to
 * the objectives dialog, once for the first level and once for a later one.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Controls;
using Game.Tests.Objects;

namespace Game.Tests.Cutscenes;

public class HeliDropTests
{
    private const float Dt = 0.01f;

    private static void Run(World world, float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) world.Step(Dt);
    }

    /// <summary>
    /// The landing figure is shown in level 1 alone, but the camera return and the hand-over must
    /// work the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_drop_lands_on_the_spot_and_hands_over_to_the_level(int level, bool landingFigure)
    {
        using var stage = new LevelStage(level);
        var world = stage.World;
        world.Settings.SetInt("characterPrefs", 5);
        var objectives = world.CreateObject("Objectives");
        // Hidden at first, so that finding it active at the end proves that the landing opened it.
        objectives.SetActive(false);
        stage.Controller.objective_dailoug = objectives;
        world.Build(() => CutsceneHeliDrop.Build(world, stage.Model, new Vector3(4, 0, -6), 30f, level));
        var model = stage.Model;
        Assert.True(model.hasCutScene);
        Assert.False(model.cutSceneObj.ActiveSelf);

        model.cutSceneObj.SetActive(true);
        var heli = model.cutSceneObj.GetComponent<CuTsceneHeli>();
        Assert.Equal("CutsceneCamera", world.MainCamera.Object.Name);
        var ok = heli.SecondaryDialogue.GetComponent<CutsceneBriefing>().Confirm;
        Assert.False(ok.Object.ActiveInHierarchy);
        // The confirm button appears with a delay after the briefing opens, so the test must wait
        // before clicking it.
        Run(world, 0.6f);
        Assert.True(ok.Object.ActiveInHierarchy);

        ok.Click();
        Assert.False(heli.SecondaryDialogue.ActiveSelf);
        // The drop runs about 6.6 s from the confirmation; 6.65 s ends just after the landing
        // object has taken over.
        Run(world, 6.65f);
        var landing = heli.LandingObject;
        Assert.True(landing.ActiveInHierarchy);
        Assert.False(heli.Object.ActiveSelf);
        Assert.Equal("Camera", world.MainCamera.Object.Name);
        var figures = landing.GetComponent<CutSceneCharacterHandler>().LandingChars;
        Assert.Equal(landingFigure, figures[5].ActiveSelf);
        Assert.Equal(landingFigure ? 1 : 0, figures.Count(f => f.ActiveSelf));
        Assert.True(model.LandSceneObj.ActiveSelf);

        // The rope slide takes about a second to reach the landing spot's volume.
        Run(world, 0.7f);
        Assert.True(model.LandSceneObj.ActiveSelf);
        // The two waits bracket the arrival: still sliding at 0.7 s, landed by 1.3 s. Landing
        // switches the scene off and opens the objectives.
        Run(world, 0.6f);
        Assert.False(model.LandSceneObj.ActiveSelf);
        Assert.True(objectives.ActiveSelf);
        Assert.Equal(0, world.Log.ErrorCount);
    }
}
