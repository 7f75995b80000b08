using System.Collections;
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Level;

/// <summary>
/// A level's countdown: shown on the HUD, red under 30 seconds, failing the level once it runs out.
/// Counts in scaled time, so it stands still while a dialog has frozen the scene.
/// </summary>
public sealed class TimeScript : Component
{
    public static readonly Color WarningColor = Color.Hex(0xFF3B30);

    public float minutes;
    public float seconds;
    public UiText TimerText;
    public float TimerVal;
    public bool mm_ss;
    public bool Stop;
    public SceneObject TimerObj;
    public int counter;

    private readonly CountdownTexts _texts = new();

    public override void Start()
    {
        _texts.Prepare(TimerVal, mm_ss);
        if (TimerText != null) TimerText.Text = TimerVal.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnEnable()
    {
        if (counter > 0) TimerObj?.SetActive(true);
        StartRoutine(TimeCounter());
        StartRoutine(delayedLevelFail());
        counter++;
    }

    /// <summary>One tick a second for as long as the object stays active (the engine ends it on deactivation).</summary>
    public IEnumerator TimeCounter()
    {
        var second = new WaitSeconds(1f);
        while (true)
        {
            yield return second;
            Tick();
        }
    }

    /// <summary>Checks for expiry every half second; the failure dialog takes only its first call.</summary>
    public IEnumerator delayedLevelFail()
    {
        var halfSecond = new WaitSeconds(0.5f);
        while (true)
        {
            yield return halfSecond;
            if (TimerVal <= 0f) Gameplay_Script_Handler.gsh?.level_fail_dailoug();
        }
    }

    private void Tick()
    {
        if (!Stop) TimerVal -= 1f;
        if (mm_ss)
        {
            minutes = MathF.Floor(TimerVal / 60f);
            seconds = TimerVal % 60f;
            if (!Stop) SetText(_texts.For(TimerVal, minutesAndSeconds: true));
        }
        else if (!Stop)
        {
            SetText(_texts.For(TimerVal, minutesAndSeconds: false));
        }
        if (TimerVal < 30f && TimerText != null) TimerText.Color = WarningColor;
    }

    private void SetText(string text)
    {
        if (TimerText != null) TimerText.Text = text;
    }
}
