using Engine;
using Engine.Input;

namespace Desktop.Tour;

/// <summary>
/// A scripted walk through the game: steps run one after another between frames, each failing with a
/// message when its target is not there. Built with the chained methods below.
/// </summary>
public sealed class Tour
{
    public const float DefaultTimeout = 10f;

    private readonly List<TourStep> _steps = new();

    public Tour(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<TourStep> Steps => _steps;

    public Tour Step(string name, Action<TourContext> run)
    {
        _steps.Add(new TourStep(name, run));
        return this;
    }

    public Tour WaitFrames(int frames) => Step($"wait {frames} frames", ctx =>
    {
        for (int i = 0; i < frames; i++) ctx.Frame();
    });

    /// <summary>Waits in real (unscaled) seconds, so it also passes while the game is frozen.</summary>
    public Tour WaitSeconds(float seconds) => Step($"wait {seconds:0.##} s", ctx => ctx.WaitSeconds(seconds));

    public Tour WaitFor(string what, Func<World, bool> condition, float timeout = DefaultTimeout) => Step("wait for " + what, ctx =>
    {
        double end = ctx.World.Time.UnscaledTime + timeout;
        while (!condition(ctx.World))
        {
            if (ctx.World.Time.UnscaledTime >= end) throw new TourFailure($"not so after {timeout:0.#} s");
            ctx.Frame();
        }
    });

    public Tour WaitShown(string path, float timeout = DefaultTimeout) =>
        WaitFor($"'{path}' to show", w => TourTargets.Find(w, path) != null, timeout);

    public Tour WaitHidden(string path, float timeout = DefaultTimeout) =>
        WaitFor($"'{path}' to hide", w => TourTargets.Find(w, path) == null, timeout);

    public Tour WaitScene(string scene, float timeout = DefaultTimeout) =>
        WaitFor($"scene '{scene}'", w => w.Scenes.ActiveName == scene && !w.Scenes.LoadPending, timeout);

    /// <summary>Clicks with the pointer, as a player would; fails when the button is hidden, disabled or covered.</summary>
    public Tour Click(string path) => Step($"click '{path}'", ctx => TourInput.Click(ctx, path));

    /// <summary>Holds the pointer down on an on-screen control; the offset is in half-sizes from its centre.</summary>
    public Tour Hold(string path, float seconds, float offsetX = 0f, float offsetY = 0f) =>
        Step($"hold '{path}' for {seconds:0.##} s", ctx => TourInput.Hold(ctx, path, seconds, new System.Numerics.Vector2(offsetX, offsetY)));

    /// <summary>Runs a button's handlers without the pointer (for buttons a player reaches in ways a tour cannot).</summary>
    public Tour Invoke(string path) => Step($"invoke '{path}'", ctx => TourInput.Invoke(ctx, path));

    public Tour Key(Key key) => Step($"press {key}", ctx => TourInput.Key(ctx, key));

    public Tour HoldAxis(string axis, float value, float seconds) =>
        Step($"hold {axis} at {value} for {seconds:0.##} s", ctx => TourInput.HoldAxis(ctx, axis, value, seconds));

    public Tour Setting(string key, int value) => Step($"set {key} = {value}", ctx => ctx.World.Settings.SetInt(key, value));

    public Tour Setting(string key, float value) => Step($"set {key} = {value}", ctx => ctx.World.Settings.SetFloat(key, value));

    public Tour Setting(string key, string value) => Step($"set {key} = \"{value}\"", ctx => ctx.World.Settings.SetString(key, value));

    public Tour LoadScene(string scene) => Step($"load scene '{scene}'", ctx =>
    {
        if (ctx.World.Scenes.IndexOf(scene) < 0) throw new TourFailure("no such scene");
        ctx.World.Scenes.Load(scene);
        ctx.Frame();
    });

    public Tour Shot(string name) => Step($"screenshot '{name}'", ctx => ctx.Shot(name));

    /// <summary>Fails unless the condition holds now.</summary>
    public Tour Expect(string what, Func<World, bool> condition) => Step("expect " + what, ctx =>
    {
        if (!condition(ctx.World)) throw new TourFailure("it is not so");
    });

    /// <summary>Records a gap instead of failing: for what a feature still being built will do.</summary>
    public Tour Check(string what, Func<World, bool> condition) => Step("check " + what, ctx =>
    {
        if (!condition(ctx.World)) ctx.Gaps.Add("not yet so: " + what);
    });

    public Tour Cheat(string name, Action<TourContext> cheat) => Step("cheat: " + name, cheat);
}
