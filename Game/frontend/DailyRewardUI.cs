/*
 * Paints a reward card from three fields its owner fills in: day, reward and state. Nothing here
 * watches those fields, so a change shows only after Refresh is called. Refresh skips widgets that
 * are not assigned and takes the amount's wording from AmountText.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frontend;

/// <summary>One card of the daily-reward dialog: its day, the reward and how it looks in each of its three states.</summary>
public sealed class DailyRewardUI : Component
{
    public enum DailyRewardState { UNCLAIMED_AVAILABLE, UNCLAIMED_UNAVAILABLE, CLAIMED }

    public bool showRewardName = true;
    public UiText textDay;
    public UiText textReward;
    public UiImage imageRewardBackground;
    public UiImage imageReward;
    public SceneObject claimedMark;
    public SceneObject lockedMark;
    public Color colorAvailable = Color.Hex(0xF5A623);
    public Color colorUnavailable = Color.Hex(0x3A5A8C);
    public Color colorClaimed = Color.Hex(0x24324A);

    public int day;
    public Reward reward;
    public DailyRewardState state;

    public void Refresh()
    {
        if (textDay != null) textDay.Text = string.Format("第 {0}天", day);
        if (textReward != null) textReward.Text = AmountText();
        if (imageReward != null)
        {
            // A card without a reward loses its picture here and gets an empty amount from
            // AmountText, so Refresh may run before the reward is set.
            imageReward.Sprite = reward?.sprite;
            imageReward.Color = state == DailyRewardState.CLAIMED ? new Color(255, 255, 255, 90) : Color.White;
        }
        if (imageRewardBackground != null)
            imageRewardBackground.OutlineColor = state switch
            {
                DailyRewardState.UNCLAIMED_AVAILABLE => colorAvailable,
                DailyRewardState.CLAIMED => colorClaimed,
                _ => colorUnavailable,
            };
        claimedMark?.SetActive(state == DailyRewardState.CLAIMED);
        lockedMark?.SetActive(state == DailyRewardState.UNCLAIMED_UNAVAILABLE);
    }

    /// <summary>The amount with its unit; a reward without an amount (a character) shows its unit alone.</summary>
    private string AmountText()
    {
        if (reward == null) return "";
        if (reward.reward < 1) return reward.unit;
        // An amount of 600 with the unit "coins" reads "600 coins"; with showRewardName off, or an
        // empty unit, it reads "600".
        return showRewardName && !string.IsNullOrEmpty(reward.unit) ? reward.reward + " " + reward.unit : reward.reward.ToString();
    }
}
