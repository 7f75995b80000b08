using System.Numerics;
using Desktop.Host;
using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.State;

namespace Desktop.Tests.Host;

/// <summary>A headless world with the desktop host installed, and a mouse to click with.</summary>
internal sealed class HostWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public HostWorld(HostOptions options = null)
    {
        World = new World();
        GameWorld.Use(World);
        Host = DesktopHost.Install(World, options ?? new HostOptions());
    }

    public World World { get; }
    public DesktopHost Host { get; }
    public HeadlessPlatform Platform => (HeadlessPlatform)World.Platform;

    public void Run(float seconds) => World.RunSeconds(seconds, Frame);

    /// <summary>Presses and releases the left button over the middle of a laid-out rectangle.</summary>
    public void ClickAt(UiRect rect) => ClickAt(rect.ScreenRect.Center);

    public void ClickAt(Vector2 point)
    {
        World.Input.PointerPosition = point;
        World.Input.SetPointerButton(PointerButton.Left, true);
        World.Step(Frame);
        World.Input.SetPointerButton(PointerButton.Left, false);
        World.Step(Frame);
    }

    public bool IsDrawn(SceneObject obj) => World.Ui.DrawList.Any(i => i.Object == obj);

    public void Dispose() => World.Dispose();
}

/// <summary>Stands in for a scene controller that the host reports awards to.</summary>
internal sealed class ControllerStandIn : Component
{
    public List<string> Calls { get; } = new();
    public void call_back() => Calls.Add(nameof(call_back));
    public void RewardedVideoComplete() => Calls.Add(nameof(RewardedVideoComplete));
}

internal sealed class ListenerStandIn : Component, Game.Ads.Hooks.RewardedVideoListenrer
{
    public int Completed;
    public void RewardedVideoComplete() => Completed++;
}
