/*
 * Makes the confirmation, success and not-enough-coins dialogs of the character purchase and
 * stores their objects, texts and buttons in the screen component. Each comes from the shared
 * Dialog helper, which returns a full-screen scrim as the object to show or hide and passes out
 * the inner panel for the content. All three start hidden. For the regular roster each dialog also
 * appends a balance label to the caller's list, while the Halloween roster gets a pumpkin picture
 * instead.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Selection;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>
/// The buy flow's three dialogs. They have no close button: the tutorial must be walked through
/// Buy, Yes and OK, and the normal flow leaves them only through their own buttons.
/// </summary>
public static class CharacterScreensDialogs
{
    /// <summary>
    /// The balances list is extended in place, and the order of the additions matters:
    /// CharacterScreens assigns the labels by index after the one the layout has already added.
    /// </summary>
    public static void Build(SceneObject screen, CharacterSelectionScreen s, CharacterScreensRoster roster, List<UiText> balances)
    {
        // Only the regular screen shows the balance in its dialogs; the other one has a single balance label.
        bool balanceInDialogs = !roster.Halloween;

        s.confirmationDialogue = Dialog(screen, "ConfirmationDialogue", roster, out var confirm);
        s.ConfirmationText = Title(confirm, "ConfirmationText", "你想买这个角色?");
        s.FreeOfCost = Panel(confirm, "FreeOfCost", Theme.Success, Centered(0.5f, 0, 200, 50, 0, 118), roundness: 1f);
        Label(s.FreeOfCost, "Text", "免费", 30, Theme.Text, Fill());
        // Hidden to begin with, so the dialog opens as an ordinary purchase unless the free badge
        // is switched on.
        s.FreeOfCost.SetActive(false);
        if (balanceInDialogs) balances.Add(Balance(confirm, 178));
        else Image(confirm, "Pumpkin", Icons.Pumpkin, Color.White, Centered(0.5f, 0, 72, 72, 0, 196));
        // This button and the success dialog's OK are built as pulsing buttons, which take a
        // picture and no label; that is why their captions are painted into the sprite.
        s.yesButton = CharacterScreensLayout.PulsingButton(confirm, "YesButton", CaptionSprite("是", Theme.Success), Centered(0.5f, 1, 250, 90, -120, -62), s.YesClicked);
        s.noButton = Widgets.Button(confirm, "NoButton", "否", Theme.Danger, Centered(0.5f, 1, 200, 72, 120, -62), s.NoClicked, fontSize: 32).Object;

        s.purchaseSuccessfulDialogue = Dialog(screen, "PurchaseSuccessfulDialogue", roster, out var success);
        s.PurchaseText = Title(success, "PurchaseText", "角色购买！");
        Image(success, "Star", Icons.Star, Color.White, Centered(0.5f, 0, 84, 84, 0, 140));
        if (balanceInDialogs) balances.Add(Balance(success, 198));
        else Image(success, "Pumpkin", Icons.Pumpkin, Color.White, Centered(0.5f, 0, 56, 56, 0, 204));
        // The argument tells the two OK buttons apart: false from the success dialog, true from
        // the not-enough-coins dialog.
        s.okButton = CharacterScreensLayout.PulsingButton(success, "OkButton", CaptionSprite("好的", roster.Accent), Centered(0.5f, 1, 300, 90, 0, -62),
            () => s.OkButtonClicked(false));

        s.notEnoughCoinsDialogue = Dialog(screen, "NotEnoughCoinsDialogue", roster, out var poor);
        Title(poor, "Title", "金币不足!");
        Label(poor, "Hint", "观看视频获得更多金币", 26, Theme.TextDim, Centered(0.5f, 0, 480, 40, 0, 124)).Shadow = false;
        if (balanceInDialogs) balances.Add(Balance(poor, 182));
        else Image(poor, "Pumpkin", Icons.Pumpkin, Color.White, Centered(0.5f, 0, 64, 64, 0, 190));
        Widgets.Button(poor, "OkButton", "好的", roster.Accent, Centered(0.5f, 1, 240, 72, 0, -62), () => s.OkButtonClicked(true), fontSize: 32,
            textColor: Theme.Night);
    }

    private static SceneObject Dialog(SceneObject screen, string name, CharacterScreensRoster roster, out SceneObject panel)
    {
        var root = Panel(screen, name, Theme.Scrim, Fill(), roundness: 0f);
        panel = Panel(root, "Panel", roster.Panel.WithAlpha((byte)250), Centered(0.5f, 0.5f, 580, 360), roundness: 0.08f);
        panel.GetComponent<UiImage>().OutlineColor = roster.Accent;
        Panel(panel, "Header", roster.Accent.Scale(0.55f), r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(0, 84); }, roundness: 0.4f);
        // Deactivating the scrim hides the panel and its content with it, including whatever the
        // caller adds afterwards.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The title is 84 high, like the header strip, so its text lies on the strip; the -40 leaves
    /// 20 free on each side.
    /// </summary>
    private static UiText Title(SceneObject panel, string name, string text) =>
        Label(panel, name, text, 36, Theme.Text, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(-40, 84); });

    private static UiText Balance(SceneObject panel, float y)
    {
        var row = Group(panel, "Balance", Centered(0.5f, 0, 300, 44, 0, y));
        Label(row, "Caption", "你的金币", 24, Theme.TextDim, At(0, 0.5f, 120, 40), TextAlign.Left).Shadow = false;
        Image(row, "Coin", Icons.Coin, Color.White, At(0, 0.5f, 34, 34, 126, 0));
        return Label(row, "BalanceText", "0", 30, Theme.Gold, At(0, 0.5f, 140, 40, 168, 0), TextAlign.Left);
    }

    /// <summary>
    /// The caption is part of the sprite's name, so the two captions used here give differently
    /// named sprites.
    /// </summary>
    private static Sprite CaptionSprite(string caption, Color fill) => Sprite.Still("Caption " + caption, (p, r, tint) =>
    {
        // The darker copy goes first and 6% lower, so the main shape covers all but a lower lip:
        // 5.4 units on a 90-high button.
        p.FillRoundedRect(new RectF(r.X, r.Y + r.Height * 0.06f, r.Width, r.Height), 0.5f, Theme.Tinted(fill.Scale(0.6f), tint));
        p.FillRoundedRect(r, 0.5f, Theme.Tinted(fill, tint));
        float size = r.Height * 0.46f;
        // Half the measured width and half the text size are taken off the centre to find the
        // text's corner; a 90-high button gives size 41.4, starting 20.7 above the middle.
        p.Text(caption, new Vector2(r.Center.X - p.TextWidth(caption, size) / 2, r.Center.Y - size / 2), size, Theme.Tinted(Theme.Night, tint));
    });
}
