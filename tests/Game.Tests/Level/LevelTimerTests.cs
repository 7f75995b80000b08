/*
 * Checks the countdown of TimeScript: its display, its failure at zero and its behaviour when
 * stopped, paused or frozen. Most cases call StartTimer, which adds a separate timer and label to
 * a running level, and then advance the world in steps of 0.05 s. The last two tests use the clock
 * that the levels themselves bring, which appears only once the objectives dialog is closed.
 */
using Engine;
using Engine.UI;
using Game.Level;
using Game.Scenes;

namespace Game.Tests.Level;

public class LevelTimerTests : IDisposable
{
    private const float Step = 0.05f;
    private readonly GameplayWorld _game = new();
    private UiText _text;

    public void Dispose() => _game.Dispose();

    /// <summary>A level of the scene being played with a timer of the given start, shown on a label of its own.</summary>
    private TimeScript StartTimer(float start, bool minutesAndSeconds = true, bool stop = false)
    {
        // Level 3 shows no clock of its own, so the timer made here is the one under test.
        _game.Start(3);
        _text = _game.World.CreateObject("TimerText").AddComponent<UiText>();
        var timer = _game.World.CreateObject("Timer").AddComponent<TimeScript>(t =>
        {
            t.TimerVal = start;
            t.mm_ss = minutesAndSeconds;
            t.Stop = stop;
            t.TimerText = _text;
        });
        _game.World.Step(Step);
        return timer;
    }

    private void Run(float seconds) => _game.World.RunSeconds(seconds, Step);

    private bool Failed => _game.Shown("level_fail");

    [Fact]
    public void Counts_down_in_minutes_and_seconds_turns_red_under_30_and_fails_at_zero()
    {
        StartTimer(90);
        // Before the first whole second has passed the label holds the plain start value, even in
        // minutes mode.
        Assert.Equal("90", _text.Text);

        Run(1f);
        Assert.Equal("01:29", _text.Text);

        Run(59f);
        Assert.Equal("00:30", _text.Text);
        Assert.NotEqual(TimeScript.WarningColor, _text.Color);
        Run(1f);
        Assert.Equal("00:29", _text.Text);
        Assert.Equal(TimeScript.WarningColor, _text.Color);

        // With the step taken in StartTimer about 89.95 s have now passed, so the 90th tick is
        // still due. The next 0.15 s brings it and the text reaches 00:00.
        Run(28.9f);
        Assert.Equal("00:01", _text.Text);
        Assert.False(Failed);
        Run(0.15f);
        Assert.Equal("00:00", _text.Text);
        Run(0.5f);
        Assert.True(Failed);
    }

    [Fact]
    public void Without_minutes_the_bare_seconds_are_shown()
    {
        StartTimer(90, minutesAndSeconds: false);
        Run(1f);
        Assert.Equal("89", _text.Text);
        Run(1f);
        Assert.Equal("88", _text.Text);
    }

    [Theory]
    [InlineData(90f, false)]
    [InlineData(0f, true)]
    public void A_stopped_timer_stands_still_but_still_fails_when_out_of_time(float start, bool fails)
    {
        var timer = StartTimer(start, stop: true);
        Run(3f);

        Assert.Equal(start, timer.TimerVal);
        // The label keeps the plain number despite minutes mode, since no tick ever reformats it.
        Assert.Equal(start.ToString(), _text.Text);
        Assert.Equal(fails, Failed);
    }

    [Fact]
    public void Runs_below_zero_until_the_failure_freezes_the_scene_and_then_stands_still()
    {
        var timer = StartTimer(2);
        Run(2.6f);
        Assert.True(Failed);
        Run(2f);   // frozen 1.7 s after the failure
        float frozenAt = timer.TimerVal;
        Assert.True(frozenAt < 0);

        Run(20f);
        Assert.Equal(frozenAt, timer.TimerVal);
    }

    [Fact]
    public void A_pause_stops_the_countdown_only_after_1_2_seconds()
    {
        var timer = StartTimer(100);
        Run(0.95f);
        _game.Controller.pause_game_play();
        // The pause comes about 1 s in and the freeze 1.2 s later, at about 2.2 s. The ticks at 1
        // s and 2 s therefore still count, giving 98; an immediate stop would leave 99.
        Run(1.3f);
        Assert.Equal(98, timer.TimerVal);

        Run(30f);
        Assert.Equal(98, timer.TimerVal);
    }

    [Theory]
    [InlineData(false, 6, "300")]
    [InlineData(false, 12, "420")]
    [InlineData(true, 9, "360")]
    public void Timed_levels_show_their_clock_once_play_starts(bool halloween, int level, string start)
    {
        _game.Start(level, halloween);
        _game.Seconds(2.1f);
        Assert.False(_game.Shown(LevelTimerHud.DisplayName));

        _game.Click("objective_dailoug", "Panel/OK");
        _game.World.Step(GameplayWorld.Frame);
        var text = _game.Obj(LevelTimerHud.DisplayName, "TimerText").GetComponent<UiText>();
        Assert.True(_game.Shown(LevelTimerHud.DisplayName));
        Assert.Equal(start, text.Text);

        _game.Seconds(1.05f);
        int seconds = int.Parse(start) - 1;
        // A start of 300 leaves 299 after one tick: 299 / 60 is 4 and the remainder 59, so 04:59.
        Assert.Equal($"{seconds / 60:00}:{seconds % 60:00}", text.Text);
    }

    [Fact]
    public void Untimed_levels_show_no_clock()
    {
        _game.StartPlaying(3);
        Assert.False(_game.Shown(LevelTimerHud.DisplayName));
    }
}
