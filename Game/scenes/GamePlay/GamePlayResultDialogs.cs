/*
 * Builds the five modal dialogs around a gameplay level and wires them to the controller. Each
 * builder asks the theme for a frame, fills its panel, passes controller methods as button
 * handlers, hides the dialog and stores it in a controller field. Labels, bars and pictures that
 * change during play go into controller fields too, so they are left empty here.
 * GamePlaySceneBuilder reads the dialog fields for its cursor list, so they must be set before
 * then. In each dialog exactly one button is passed to BackKeyTarget.On.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Level;

namespace Game.Scenes;

/// <summary>
/// The gameplay dialogs of a level's end and of pausing: completion, failure, rate-us, pause and the
/// go-home-for-energy offer. Each starts hidden; the controller shows them.
/// </summary>
public static class GamePlayResultDialogs
{
    /// <summary>
    /// Both energy colours are fixed here rather than taken from the theme, so the meter looks the
    /// same in both campaigns.
    /// </summary>
    private static readonly Color EnergyGreen = Color.Hex(0x6BE06B);
    private static readonly Color EnergyYellow = Color.Hex(0xFFD23F);

    /// <summary>Builds all five; pause and go-home come last so they cover an open result dialog.</summary>
    public static void Build(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        BuildComplete(canvas, gsh, theme);
        BuildFail(canvas, gsh, theme);
        BuildRateUs(canvas, gsh, theme);
        BuildPause(canvas, gsh, theme);
        BuildGoHome(canvas, gsh, theme);
    }

    /// <summary>
    /// Content is stacked by hand in a 500-high panel: stars from 80, coin rows at 170 and 226, the
    /// meter at 296, and buttons whose top edge is at 500 - 52 - 31 = 417. A new row has to fit
    /// between 330 and 417, or the height must grow.
    /// </summary>
    public static void BuildComplete(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var dialog = theme.Dialog(canvas, "level_complete", "任务完成!", 760, 500);
        var panel = GamePlayTheme.PanelOf(dialog);
        Stars(panel, theme);

        // The controller receives the hidden exact label from CoinRow, not the one on screen; text
        // written to it reaches the player through the row's CoinCounter.
        gsh.XpNewText = CoinRow(panel, "XpNewText", "获得金币", 170, theme.Accent, theme);
        gsh.Xptext = CoinRow(panel, "Xptext", "金币总数", 226, theme.Text, theme);
        gsh.LevelCompleteEnergyBar = EnergyMeter(panel, "LevelCompleteEnergyBar", 296, theme);

        // The button's own caption stays empty because the icon and text are separate children:
        // the icon spans 16 to 56, and the text starts at 62 and ends at 272 of 280.
        var twice = UiBuilder.Button(panel, "DoubleReawad", "", theme.AccentDark, UiBuilder.Centered(0.28f, 1, 280, 62, 0, -52),
            gsh.DoubleCoinRewardedVideoShow);
        twice.GetComponent<UiImage>().OutlineColor = theme.Accent;
        UiBuilder.Image(twice.Object, "Icon", Icons.Video, Color.White, UiBuilder.At(0, 0.5f, 40, 40, 16, 0));
        UiBuilder.Label(twice.Object, "Text", "双倍金币", 28, theme.Text, UiBuilder.At(0, 0, 210, 62, 62, 0));
        // Stored as a scene object rather than a UiButton, so the controller can switch the whole
        // offer on or off.
        gsh.DoubleReawad = twice.Object;

        BackKeyTarget.On(UiBuilder.Button(panel, "Next", "下一步", theme.Button, UiBuilder.Centered(0.72f, 1, 280, 62, 0, -52), gsh.next_button_pressed, 30, theme.Text));

        // The handler looks up rate_us_dialoug when clicked, not when built, because Build creates
        // that dialog only after this one. Copying the field into a local here would capture null.
        var rate = UiBuilder.Button(panel, "RateButton", "", theme.ButtonAlt, UiBuilder.Centered(1, 0, 52, 52, -44, 104), () =>
        {
            Click();
            dialog.SetActive(false);
            gsh.rate_us_dialoug?.SetActive(true);
        });
        UiBuilder.Image(rate.Object, "Icon", Icons.Star, Color.White, UiBuilder.Fill(10));

        dialog.SetActive(false);
        gsh.level_complete = dialog;
    }

    /// <summary>
    /// The controller fills in the message and the energy bar; everything else is fixed when built.
    /// </summary>
    public static void BuildFail(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var dialog = theme.Dialog(canvas, "level_fail", "任务失败", 760, 460);
        var panel = GamePlayTheme.PanelOf(dialog);
        var message = UiBuilder.Label(panel, "FailTextBox", "", 32, theme.Text, UiBuilder.At(0.5f, 0, 660, 110, 0, 92));
        // The text comes from the campaign's fail texts, whose lengths differ, so it wraps inside
        // its 660 by 110 box instead of running past the panel.
        message.Wrap = true;
        gsh.FailTextBox = message;
        gsh.LevelFailEnergyBar = EnergyMeter(panel, "LevelFailEnergyBar", 226, theme);
        // The costs are plain text, not read from the energy rules. If the amounts change in the
        // controller, this line and the go-home message must be edited with them.
        UiBuilder.Label(panel, "EnergyCost", "失败消耗 2 格体力 · 重新开始至少需要 2 格", 22, theme.SubText, UiBuilder.At(0.5f, 0, 660, 34, 0, 266));
        theme.DialogButton(panel, "Restart", "重新开始", 0.28f, 260, theme.Button, gsh.restart_game_play);
        BackKeyTarget.On(theme.DialogButton(panel, "Home", "主菜单", 0.72f, 260, theme.ButtonAlt, gsh.home));
        dialog.SetActive(false);
        gsh.level_fail = dialog;
    }

    /// <summary>
    /// Reached from the star button of the completion dialog, which hides itself first.
    /// </summary>
    public static void BuildRateUs(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var dialog = theme.Dialog(canvas, "rate_us_dialoug", "喜欢这个游戏吗?", 620, 360);
        var panel = GamePlayTheme.PanelOf(dialog);
        // Starts 16 lower than the default of 80, as this dialog has fewer rows to fit.
        Stars(panel, theme, top: 96);
        UiBuilder.Label(panel, "Text", "给我们打个分吧!", 30, theme.Text, UiBuilder.At(0.5f, 0, 540, 50, 0, 170));
        theme.DialogButton(panel, "Rate", "去评分", 0.28f, 230, theme.Button, gsh.rateUSButton);
        BackKeyTarget.On(theme.DialogButton(panel, "NotNow", "以后再说", 0.72f, 230, theme.ButtonAlt, () =>
        {
            // The controller is told while the dialog is still active; hiding it comes second and
            // is done here.
            gsh.not_now_rate();
            dialog.SetActive(false);
        }));
        dialog.SetActive(false);
        gsh.rate_us_dialoug = dialog;
    }

    /// <summary>
    /// Two columns share the 900-wide panel: picture and ammo offer from 30 to 370, objective texts
    /// from 400 to 870. The lower edge of the ammo button, 352 + 48 = 400, stays 17 above the
    /// button row at 417.
    /// </summary>
    public static void BuildPause(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var dialog = theme.Dialog(canvas, "pause_dailoug", "暂停", 900, 500);
        var panel = GamePlayTheme.PanelOf(dialog);
        var frame = UiBuilder.Panel(panel, "PictureFrame", new Color(0, 0, 0, 90), UiBuilder.At(0, 0, 340, 250, 30, 92), roundness: 0.05f);
        frame.GetComponent<UiImage>().OutlineColor = theme.PanelEdge;
        // Starts without a sprite; the controller supplies the level's picture. At 320 by 230
        // inside a 340 by 250 frame, it leaves a border of 10 on each side.
        gsh.ImageObjPause = UiBuilder.Image(frame, "ImageObjPause", null, Color.White, UiBuilder.Centered(0.5f, 0.5f, 320, 230)).GetComponent<UiImage>();
        UiBuilder.Label(panel, "ObjectivesCaption", "任务目标", 24, theme.Accent, UiBuilder.At(0, 0, 300, 30, 400, 92), TextAlign.Left);
        // The first paragraph ends at 128 + 110 = 238 and the second starts at 244, so a longer
        // first text needs both values moved.
        gsh.PauseTextBox = Paragraph(panel, "PauseTextBox", 32, theme.Text, 128, 110);
        gsh.PauseTextPart2 = Paragraph(panel, "PauseTextPart2", 24, theme.SubText, 244, 96);

        var ammo = UiBuilder.Button(panel, "RewardedAmmoButton", "", theme.AccentDark, UiBuilder.At(0, 0, 340, 48, 30, 352), gsh.RewardedVideoShow);
        ammo.GetComponent<UiImage>().OutlineColor = theme.Accent;
        UiBuilder.Image(ammo.Object, "Icon", Icons.Video, Color.White, UiBuilder.At(0, 0.5f, 34, 34, 14, 0));
        UiBuilder.Label(ammo.Object, "Text", "观看视频 +30 发子弹", 24, theme.Text, UiBuilder.At(0, 0, 280, 48, 54, 0));

        BackKeyTarget.On(theme.DialogButton(panel, "Resume", "继续", 0.2f, 230, theme.Button, gsh.resume_game_play));
        theme.DialogButton(panel, "Restart", "重新开始", 0.5f, 230, theme.ButtonAlt, gsh.restart_game_play);
        theme.DialogButton(panel, "Home", "主菜单", 0.8f, 230, theme.ButtonAlt, gsh.home);
        dialog.SetActive(false);
        gsh.pause_dailoug = dialog;
    }

    public static void BuildGoHome(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var dialog = theme.Dialog(canvas, "GoToHomeDialogue", "体力不足", 640, 380);
        var panel = GamePlayTheme.PanelOf(dialog);
        UiBuilder.Image(panel, "Icon", GamePlayIcons.Bolt, EnergyYellow, UiBuilder.At(0, 0, 80, 80, 40, 100));
        // Paragraph's default column suits the 900-wide pause panel, so this 640-wide one passes
        // its own: left 140 clears the bolt, which ends at 120, and 140 + 460 = 600 leaves a
        // margin of 40.
        var text = Paragraph(panel, "Message", 28, theme.Text, 96, 130, left: 140, width: 460);
        text.Text = "重新开始至少需要 2 格体力。回到主菜单补充体力吧!";
        BackKeyTarget.On(theme.DialogButton(panel, "Close", "关闭", 0.28f, 230, theme.ButtonAlt, () =>
        {
            // This handler calls no controller method, so it plays the click sound itself.
            Click();
            dialog.SetActive(false);
        }));
        theme.DialogButton(panel, "GetEnergy", "补充体力", 0.72f, 230, theme.Button, gsh.homeTogetEnergy);
        dialog.SetActive(false);
        gsh.GoToHomeDialogue = dialog;
    }

    /// <summary>A caption and a coin amount; the controller writes the hidden exact label, the visible one counts up to it.</summary>
    private static UiText CoinRow(SceneObject panel, string name, string caption, float top, Color color, GamePlayTheme theme)
    {
        var row = UiBuilder.Panel(panel, name + "Row", new Color(0, 0, 0, 70), UiBuilder.At(0.5f, 0, 520, 48, 0, top), roundness: 1f);
        UiBuilder.Label(row, "Caption", caption, 26, theme.SubText, UiBuilder.At(0, 0, 200, 48, 28, 0), TextAlign.Left);
        UiBuilder.Image(row, "CoinIcon", Icons.Coin, Color.White, UiBuilder.At(0, 0.5f, 36, 36, 280, 0));
        var shown = UiBuilder.Label(row, name + "Shown", "", 34, color, UiBuilder.At(0, 0, 180, 48, 320, 0), TextAlign.Left);
        // Shares the visible label's position and style but carries the plain name, while the
        // visible one gets the "Shown" suffix.
        var exact = UiBuilder.Label(row, name, "", 34, color, UiBuilder.At(0, 0, 180, 48, 320, 0), TextAlign.Left);
        exact.Object.SetActive(false);
        // The counter sits on the row, which stays active, and not on the exact label, whose
        // object has just been switched off.
        row.AddComponent<CoinCounter>(c => { c.Source = exact; c.Display = shown; });
        return exact;
    }

    /// <summary>
    /// Returns the green fill, not the row, so the caller can change the filled share directly. The
    /// track is 400 wide and stands for six bars, about 67 each; two bars cover a third, roughly
    /// 133.
    /// </summary>
    private static UiImage EnergyMeter(SceneObject panel, string name, float top, GamePlayTheme theme)
    {
        var row = UiBuilder.Group(panel, name + "Row", UiBuilder.At(0.5f, 0, 520, 34, 0, top));
        UiBuilder.Image(row, "Icon", GamePlayIcons.Bolt, EnergyYellow, UiBuilder.At(0, 0.5f, 34, 34, 0, 0));
        UiBuilder.Label(row, "Caption", "体力", 24, theme.SubText, UiBuilder.At(0, 0, 70, 34, 40, 0), TextAlign.Left);
        var track = UiBuilder.Panel(row, name + "Track", new Color(255, 255, 255, 40), UiBuilder.At(0, 0.5f, 400, 22, 116, 0), roundness: 1f);
        track.GetComponent<UiImage>().OutlineColor = new Color(255, 255, 255, 90);
        var fill = UiBuilder.Panel(track, name, EnergyGreen, UiBuilder.Fill(), roundness: 1f).GetComponent<UiImage>();
        // Horizontal filling shows part of the image without resizing it, so the bar stays aligned
        // with the notches drawn over the track.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // Notches make the six bars countable.
        for (int i = 1; i < 6; i++)
            UiBuilder.Panel(track, "Notch" + i, new Color(0, 0, 0, 120), UiBuilder.At(i / 6f, 0.5f, 2, 22, -1, 0), roundness: 0)
                .GetComponent<UiImage>().RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Purely decorative: the three stars are always drawn alike and do not reflect how well the
    /// level went.
    /// </summary>
    private static void Stars(SceneObject panel, GamePlayTheme theme, float top = 80)
    {
        var row = UiBuilder.Group(panel, "Stars", UiBuilder.At(0.5f, 0, 220, 70, 0, top));
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger. With a step of 76 the stars span 0 to 54, 76 to 146 and
            // 152 to 206, inside the 220-wide row.
            float size = i == 1 ? 70 : 54;
            // The bottom-left pivot stands the two sizes on one base line.
            UiBuilder.Image(row, "Star" + i, Icons.Star, theme.Accent, UiBuilder.At(0, 1, size, size, i * 76, 0)).GetComponent<UiRect>().Pivot = new(0, 1);
        }
    }

    /// <summary>
    /// A wrapped, top-aligned text box that starts empty. Top alignment keeps the first line in
    /// place whether the text is short or long.
    /// </summary>
    private static UiText Paragraph(SceneObject panel, string name, float size, Color color, float top, float height, float left = 400, float width = 470)
    {
        var text = UiBuilder.Label(panel, name, "", size, color, UiBuilder.At(0, 0, width, height, left, top), TextAlign.Left);
        text.Wrap = true;
        text.VAlign = TextVAlign.Top;
        return text;
    }

    /// <summary>
    /// Without a sound manager instance the click is silent and the handler carries on.
    /// </summary>
    private static void Click() => Game.State.SoundManager_Script._instance?.buttonClickSound();
}
