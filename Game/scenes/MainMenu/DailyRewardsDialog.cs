/*
 * Builds the daily-reward window and connects it to the two components that run it. A holder
 * object carries DailyRewards, with the reward list, and DailyRewardsInterface, which receives the
 * dialog, its buttons, texts and sprites. Build lays out the scrolling row, the countdown and the
 * bottom buttons, then the reward message that covers them. No cards are made here: the interface
 * gets the Card method as its template and the empty row as the place for them.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>
/// Builds the daily-reward dialog: five days of rewards matching what each day grants (600 coins, a
/// character, 1000 coins, a character for a video, 3000 coins), the card template, the claim button,
/// the countdown and the reward message. Returns the dialog (the object the menu shows).
/// </summary>
public static class DailyRewardsDialog
{
    public const string ObjectName = "DailyRewardDialog";
    private const float CardWidth = 156, CardHeight = 214, CardGap = 16;

    /// <summary>
    /// The order of the list is the order of the days. Each call makes new Reward objects, so a
    /// changed entry does not carry over to another list.
    /// </summary>
    public static List<Reward> Rewards() => new()
    {
        new Reward { reward = 600, unit = "金币", sprite = DailyRewardsSprites.Coins(3) },
        new Reward { reward = 0, unit = "新角色", sprite = Icons.Soldier },
        new Reward { reward = 1000, unit = "金币", sprite = DailyRewardsSprites.Coins(5) },
        new Reward { reward = 0, unit = "新角色", sprite = Icons.Video },
        new Reward { reward = 3000, unit = "金币", sprite = DailyRewardsSprites.Coins(6) },
    };

    public static SceneObject Build(SceneObject canvas)
    {
        // The components sit on the holder and not on the dialog, so hiding the dialog does not
        // deactivate them.
        var holder = Group(canvas, "DailyRewards");
        // The rewards have to be set here already, because the row's width is worked out from
        // their count further down.
        var days = holder.AddComponent<DailyRewards>(d => { d.rewards = Rewards(); d.keepOpen = true; });
        var dialog = Widgets.Dialog(holder, ObjectName, "每日奖励  DAILY REWARDS", Theme.AccentDark, 940, 540, out var body);
        var ui = holder.AddComponent<DailyRewardsInterface>(i =>
        {
            i.canvas = dialog;
            i.dailyRewards = days;
            i.Getit = DailyRewardsSprites.GetIt;
            i.WatchVideo = DailyRewardsSprites.WatchVideo;
            // The template is a method, not a prepared object: each call builds a new card under
            // the row it is given.
            i.dailyRewardPrefab = Card;
        });

        // The dialog's own close button is bound by the interface, like its other buttons.
        ui.buttonCloseWindow = Widgets.RebindClose(dialog, null);

        var list = Group(body, "RewardList", r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(0, CardHeight + 16); r.AnchoredPosition = new(0, 8); });
        var content = Group(list, "Content", r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(0, 1); r.Pivot = new(0, 0); r.SizeDelta = new(0, 0); });
        int count = days.rewards.Count;
        // Five cards give 780 + 64 + 16 = 860; the last 16 is a margin of 8 at either end,
        // matching the 8 where Card starts its first card.
        float contentWidth = count * CardWidth + (count - 1) * CardGap + 16;
        content.GetComponent<UiRect>().SizeDelta = new(contentWidth, 0);
        // Fewer cards than the width holds sit in the middle.
        float spare = 892 - contentWidth;
        // With five cards 32 is spare and the row moves right by 16. Six cards need 1032, so spare
        // is negative and the row stays at the left edge and scrolls.
        if (spare > 0) content.GetComponent<UiRect>().AnchoredPosition = new(spare / 2, 0);
        ui.scrollRect = list.AddComponent<UiScrollView>(s => { s.Content = content.GetComponent<UiRect>(); s.Horizontal = true; s.Vertical = false; });
        ui.dailyRewardsGroup = content;

        ui.textTimeDue = Label(body, "TimeDueText", "", 26, Theme.Text, Centered(0.5f, 0, 700, 40, 0, CardHeight + 56));
        ui.buttonClaim = ClaimButton(body);
        // Has the same place as the claim button, so the two would overlap if both were active. No
        // click action is given here; the button is handed to the interface.
        ui.buttonClose = Widgets.Button(body, "CloseButton", "关闭  CLOSE", Theme.Steel, Centered(0.5f, 1, 280, 68, 0, -42), fontSize: 28);

        // Comes last, so the message panel is the body's last child and covers the row and buttons
        // when shown.
        BuildRewardMessage(body, ui);
        return dialog;
    }

    private static UiButton ClaimButton(SceneObject body)
    {
        var obj = Group(body, "ClaimButton", Centered(0.5f, 1, 300, 72, 0, -42));
        // Starts with the same picture the interface holds as Getit; WatchVideo is the other face
        // it was given.
        obj.AddComponent<UiImage>(i => i.Sprite = DailyRewardsSprites.GetIt);
        var button = obj.AddComponent<UiButton>();
        var label = Label(obj, "Text", "领取  CLAIM", 30, Theme.Night, Fill());
        label.Shadow = false;
        return button;
    }

    private static void BuildRewardMessage(SceneObject body, DailyRewardsInterface ui)
    {
        var panel = Panel(body, "RewardPanel", Theme.PanelLight, Fill(), roundness: 0.06f);
        panel.GetComponent<UiImage>().OutlineColor = Theme.Accent;
        ui.panelReward = panel;
        // Picture and text are left empty because they depend on the reward being shown.
        ui.imageReward = Image(panel, "RewardImage", null, Color.White, Centered(0.5f, 0, 150, 150, 0, 110)).GetComponent<UiImage>();
        ui.textReward = Label(panel, "RewardText", "", 34, Theme.Gold, Centered(0.5f, 0, 700, 56, 0, 230));
        ui.buttonCloseReward = Widgets.Button(panel, "RewardOkButton", "好的  OK", Theme.Accent, Centered(0.5f, 1, 240, 68, 0, -42),
            fontSize: 28, textColor: Theme.Night);
        // Escape closes the message before the dialog under it.
        BackKeyTarget.On(ui.buttonCloseReward);
        // Hidden once it is complete, so the dialog opens on the cards and not on an empty
        // message.
        panel.SetActive(false);
    }

    /// <summary>The card template: one day's card placed after the cards already in the row.</summary>
    private static DailyRewardUI Card(SceneObject row)
    {
        // Read before the card is added, so the first card gets 0 and the name Day1. Any other
        // child in the row would shift the cards that follow.
        int index = row.Transform.ChildCount;
        var card = Panel(row, "Day" + (index + 1), Theme.Panel, At(0, 0.5f, CardWidth, CardHeight, 8 + index * (CardWidth + CardGap), 0), roundness: 0.12f);
        // With the pivot on the left edge, the x offset is where the card begins: 8, 180, 352, 524
        // and 696 for five cards.
        card.GetComponent<UiRect>().Pivot = new(0, 0.5f);
        var background = card.GetComponent<UiImage>();
        var dayLabel = Label(card, "DayText", "", 24, Theme.Text, Centered(0.5f, 0, 140, 34, 0, 26));
        var picture = Image(card, "RewardImage", null, Color.White, Centered(0.5f, 0.5f, 92, 92, 0, 4)).GetComponent<UiImage>();
        var amount = Label(card, "RewardText", "", 22, Theme.Gold, Centered(0.5f, 1, 146, 34, 0, -24));
        var claimed = Image(card, "ClaimedMark", DailyRewardsSprites.Tick, Color.White, Centered(0.5f, 0.5f, 64, 64, 0, 4));
        var locked = Image(card, "LockedMark", Icons.Lock, Color.White.WithAlpha((byte)200), At(1, 0, 30, 30, -8, 8));
        // The pivot in the top right corner makes the offsets an inset of 8 from the card's
        // corner.
        locked.GetComponent<UiRect>().Pivot = new(1, 0);
        return card.AddComponent<DailyRewardUI>(c =>
        {
            c.textDay = dayLabel;
            c.textReward = amount;
            c.imageReward = picture;
            c.imageRewardBackground = background;
            c.claimedMark = claimed;
            c.lockedMark = locked;
        });
    }
}
