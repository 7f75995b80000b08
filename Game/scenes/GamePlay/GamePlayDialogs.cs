/*
 * Creates the dialog canvas and fills it in drawing order: objectives, task message, result
 * dialogs, then the loading screen. Each private builder makes its widgets, switches its root off
 * and stores that root in a field of the controller, along with the texts and picture the
 * controller fills in later. From then on the controller works through those fields, while button
 * presses come back either to its own handler or to a small local one that just closes the dialog.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Frontend;
using Game.Level;
using Game.Level.Hud;

namespace Game.Scenes;

/// <summary>
/// The gameplay scene's screens over the HUD: loading screen, objectives, next task, pause, results and
/// the go-home offer. Each starts hidden; the controller shows them.
/// </summary>
public static class GamePlayDialogs
{
    /// <summary>
    /// The controller must already exist, because the builders write its fields and bind a button
    /// to its method as they go.
    /// </summary>
    public static SceneObject Build(World world, Gameplay_Script_Handler gsh, GamePlayTheme theme, GamePlayCampaign campaign)
    {
        var canvas = UiBuilder.Canvas(world, "Dialog Canvas", sortOrder: GamePlayLayers.Dialogs);
        BuildObjectives(canvas, gsh, theme);
        BuildTask(canvas, gsh, theme);
        GamePlayResultDialogs.Build(canvas, gsh, theme);
        // Last, so it covers everything while it shows.
        BuildLoading(canvas, gsh, theme, campaign);
        return canvas;
    }

    private static void BuildLoading(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme, GamePlayCampaign campaign)
    {
        var screen = UiBuilder.Group(canvas, "LoadingScreen");
        var art = UiBuilder.Image(screen, "Art", campaign.LoadingArt, Color.White, UiBuilder.Fill());
        // The art fills the screen and takes pointer hits, so the dialogs underneath can't be
        // pressed while loading shows.
        art.GetComponent<UiImage>().RaycastTarget = true;
        var title = UiBuilder.Label(screen, "Title", "", 64, theme.Text, UiBuilder.Centered(0.5f, 0.62f, 900, 80));
        var subtitle = UiBuilder.Label(screen, "Subtitle", "", 34, theme.Accent, UiBuilder.Centered(0.5f, 0.72f, 900, 50));
        var track = UiBuilder.Panel(screen, "Track", new Color(255, 255, 255, 40), UiBuilder.Centered(0.5f, 0.84f, 620, 20), roundness: 1f);
        track.GetComponent<UiImage>().OutlineColor = new Color(255, 255, 255, 90);
        var fill = UiBuilder.Panel(track, "Bar", theme.Accent, UiBuilder.Fill(), roundness: 1f).GetComponent<UiImage>();
        // Horizontal fill lets progress be shown by changing the fill amount, with the bar's
        // rectangle still matching its track.
        fill.FillMethod = FillMethod.Horizontal;
        UiBuilder.Label(screen, "Loading", "加载中...", 26, theme.SubText, UiBuilder.Centered(0.5f, 0.90f, 600, 40));
        screen.AddComponent<LoadingScreen>(l =>
        {
            l.Title = title;
            l.Subtitle = subtitle;
            l.Bar = fill;
            // LevelNames builds a new list on each read, so the screen holds the names as they are
            // now; levels added to the campaign afterwards would not appear in it.
            l.LevelNames = campaign.LevelNames;
            l.CampaignName = campaign.Title;
        });
        screen.SetActive(false);
        gsh.loadingScreenObject = screen;
    }

    private static void BuildObjectives(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var dialog = theme.Dialog(canvas, "objective_dailoug", "任务目标", 860, 470);
        var panel = GamePlayTheme.PanelOf(dialog);
        var frame = UiBuilder.Panel(panel, "PictureFrame", new Color(0, 0, 0, 90), UiBuilder.At(0, 0, 340, 250, 30, 96), roundness: 0.05f);
        frame.GetComponent<UiImage>().OutlineColor = theme.PanelEdge;
        // Created without a sprite; the controller gets the image through imageobj2 so that a
        // picture can be set per level.
        var picture = UiBuilder.Image(frame, "imageobj2", null, Color.White, UiBuilder.Centered(0.5f, 0.5f, 320, 230));
        gsh.imageobj2 = picture.GetComponent<UiImage>();
        // The two paragraphs share the column right of the picture. The first runs from 96 to 216
        // and the second starts at 226, so a longer text in either needs these numbers changed
        // together.
        gsh.objectives = Paragraph(panel, "objectives", 34, theme.Text, 96, 120);
        gsh.objectivesPart2 = Paragraph(panel, "objectivesPart2", 26, theme.SubText, 226, 120);
        BackKeyTarget.On(theme.DialogButton(panel, "OK", "确定", 0.5f, 240, theme.Button, gsh.Ok_dailoug_pressed));
        dialog.SetActive(false);
        gsh.objective_dailoug = dialog;
    }

    /// <summary>
    /// A small banner near the top with no full-screen backdrop of its own, unlike the loading
    /// screen, so it leaves most of the view free.
    /// </summary>
    private static void BuildTask(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var dialog = UiBuilder.Group(canvas, "LevelTaskDialogue");
        var panel = UiBuilder.Panel(dialog, "Panel", theme.Panel, UiBuilder.At(0.5f, 0, 640, 150, 0, 150), roundness: 0.2f);
        panel.GetComponent<UiImage>().OutlineColor = theme.Accent;
        // The message must stay the first text inside the dialog: the level writes its task into it.
        var message = UiBuilder.Label(panel, "Message", "", 36, theme.Text, UiBuilder.At(0, 0, 470, 100, 150, 8));
        message.Wrap = true;
        UiBuilder.Label(panel, "Caption", "新任务", 24, theme.Accent, UiBuilder.At(0, 0, 130, 40, 14, 14));
        UiBuilder.Image(panel, "Icon", GamePlayIcons.Aim, theme.Accent, UiBuilder.At(0, 0, 70, 70, 44, 56));
        // Closing needs nothing from the controller, so the handler only clicks and hides the
        // dialog. It hides the root rather than the panel, because the root is what the controller
        // holds and shows again.
        BackKeyTarget.On(UiBuilder.Button(panel, "OK", "确定", theme.Button, UiBuilder.Centered(1, 1, 150, 46, -110, -30),
            () => { SoundClick(); dialog.SetActive(false); }, 26, theme.Text));
        // The task message must not hold up the fight: it leaves by itself.
        dialog.AddComponent<TimedHide>(t => t.Seconds = 4f);
        dialog.SetActive(false);
        gsh.LevelTaskDialogue = dialog;
    }

    /// <summary>
    /// The defaults fit the objectives panel, which is 860 wide: the picture frame ends at 370, the
    /// text starts at 400 and ends at 830, leaving 30 on both sides. Text wraps and hangs from the
    /// top, so short messages stay level with the picture's upper edge.
    /// </summary>
    private static UiText Paragraph(SceneObject panel, string name, float size, Color color, float top, float height, float left = 400, float width = 430)
    {
        var text = UiBuilder.Label(panel, name, "", size, color, UiBuilder.At(0, 0, width, height, left, top), TextAlign.Left);
        text.Wrap = true;
        text.VAlign = TextVAlign.Top;
        return text;
    }

    /// <summary>
    /// With no sound manager instance the click is silent and the caller carries on, so the dialog
    /// still closes.
    /// </summary>
    private static void SoundClick() => Game.State.SoundManager_Script._instance?.buttonClickSound();
}
