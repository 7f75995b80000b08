/*
 * Puts together the about dialog on the menu canvas and hands its parts to the menu handler. Build
 * makes the dialog frame, stores it with the text and the four page addresses in the handler's
 * fields, then fills the body with an icon, a text label and a row of link buttons. Each button
 * calls one of the handler's visit methods, so the handler has to exist before Build runs.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>Builds the about dialog: the game's text and the row of links to the studio's pages.</summary>
public static class AboutDialog
{
    public const string ObjectName = "AboutDialog";
    public const string Text = "SHADOW STRIKE · 暗影突击\n单人第一人称射击游戏 · 两个战役\n版本 1.0";

    /// <summary>The studio's pages: example addresses, each replaced by a stored setting when one is set.</summary>
    private static readonly (string Name, string Caption, Color Color)[] Links =
    {
        ("FacebookButton", "Facebook", Color.Hex(0x3B5998)),
        ("YoutubeButton", "YouTube", Color.Hex(0xC4302B)),
        ("TwitterButton", "Twitter", Color.Hex(0x1D9BF0)),
        ("GooglePlusButton", "Google+", Color.Hex(0xDB4437)),
    };

    public static SceneObject Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        var dialog = Widgets.Dialog(canvas, ObjectName, "关于  ABOUT", Theme.Steel, 760, 460, out var body);
        Widgets.RebindClose(dialog, () => handler.aboutUsDialoug(false));
        handler.aboutUs_Dialoug = dialog;
        handler.aboutUs_text = Text;
        handler.showSocialMediaButtons = true;
        handler.fb_Link = "https://shadowstrike.example/facebook";
        handler.youTube_Link = "https://shadowstrike.example/youtube";
        handler.twitterLink = "https://shadowstrike.example/twitter";
        handler.gPlus_Link = "https://shadowstrike.example/googleplus";

        Image(body, "Icon", Icons.Crosshair, Theme.Accent, Centered(0.5f, 0, 80, 80, 0, 48));
        // The label starts empty here; its wording travels separately in aboutUs_text.
        handler.aboutUs_Text_UI = Label(body, "AboutText", "", 26, Theme.Text, Centered(0.5f, 0, 680, 130, 0, 160));

        // Paired with Links by index, so a new link needs its action at the same position; a
        // shorter array would throw in the loop.
        var actions = new Action[] { handler.visitFacebook, handler.visitYoutube, handler.visitTwitter, handler.visitGooglePlus };
        handler.aboutUsDialoug_InteractiveButtons = new SceneObject[Links.Length];
        const float width = 150, gap = 14;
        for (int i = 0; i < Links.Length; i++)
        {
            // Centres the row on the body: with four links and a step of 164, the offsets are
            // -246, -82, 82 and 246.
            float dx = (i - (Links.Length - 1) / 2f) * (width + gap);
            var (name, caption, color) = Links[i];
            handler.aboutUsDialoug_InteractiveButtons[i] = Widgets.Button(body, name, caption, color,
                Centered(0.5f, 1, width, 54, dx, -40), actions[i], fontSize: 24).Object;
        }
        return dialog;
    }
}
