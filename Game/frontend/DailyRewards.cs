using System.Globalization;
using Engine;

namespace Game.Frontend;

/// <summary>
/// The daily-reward day counter: which day of the cycle can be claimed now, the claim itself and the time
/// left until the next one. A missed day restarts the streak; after the last day the cycle starts again.
/// </summary>
public sealed class DailyRewards : Component
{
    public const string LastRewardKey = "LastReward";
    public const string LastRewardTimeKey = "LastRewardTime";
    /// <summary>The stored time's pattern: ISO 8601 with seven fractional digits and the offset.</summary>
    public const string TimePattern = "O";

    public List<Reward> rewards = new();
    public DateTimeOffset lastRewardTime;
    public int lastReward;
    /// <summary>The day that can be claimed now; 0 when none.</summary>
    public int availableReward;
    public bool keepOpen = true;
    public event Action<int> onClaimPrize;

    /// <summary>The device's local time, read from the platform's clock whenever it is needed.</summary>
    public DateTimeOffset now => World.Platform.Now;

    public override void Start() => CheckRewards();

    public void CheckRewards()
    {
        lastReward = Settings.GetInt(LastRewardKey, 0);
        var stored = StoredTime();
        if (stored == null)
        {
            availableReward = 1;
            lastReward = 0;
            return;
        }
        lastRewardTime = stored.Value;
        double hours = (now - lastRewardTime).TotalHours;
        // A clock set back before the last claim gives nothing until it has passed that claim again,
        // so no day can be claimed twice by moving the clock.
        if (hours < 0)
        {
            availableReward = 0;
            return;
        }
        int days = (int)(hours / 24);
        if (days == 0)
        {
            availableReward = 0;
        }
        else if (days == 1 && lastReward < rewards.Count && lastReward >= 0)
        {
            availableReward = lastReward + 1;
        }
        else
        {
            // A missed day, or the last day of the cycle claimed yesterday: day 1 again.
            availableReward = 1;
            lastReward = 0;
        }
    }

    public void ClaimPrize()
    {
        if (availableReward == 0)
        {
            Log.Error("Error! The player is trying to claim the same reward twice.");
            return;
        }
        int day = availableReward;
        onClaimPrize?.Invoke(day);
        Settings.SetInt(LastRewardKey, day);
        Settings.SetString(LastRewardTimeKey, now.ToString(TimePattern, CultureInfo.InvariantCulture));
        CheckRewards();
    }

    public Reward GetReward(int day) => rewards[day - 1];

    /// <summary>Time left until the next claim: the last claim plus a day, minus now.</summary>
    public TimeSpan GetTimeDifference()
    {
        var stored = StoredTime();
        return stored == null ? TimeSpan.Zero : stored.Value.AddHours(24) - now;
    }

    private bool _warned;

    /// <summary>The stored claim time; null when there is none or it cannot be read (then no claim counts yet).</summary>
    private DateTimeOffset? StoredTime()
    {
        string text = Settings.GetString(LastRewardTimeKey, "");
        if (string.IsNullOrEmpty(text)) return null;
        if (DateTimeOffset.TryParseExact(text, TimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)) return time;
        if (!_warned) Log.Warning($"The stored daily-reward time '{text}' cannot be read; counting it as no claim yet.");
        _warned = true;
        return null;
    }
}
