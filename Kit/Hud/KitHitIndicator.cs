using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Kit;

/// <summary>Shows that the player was hit: a red flash over the screen and a mark on the side the shot came from.</summary>
public sealed class KitHitIndicator : Component
{
    public float FlashSeconds = 0.45f;
    public Color FlashColor = new(200, 0, 0);

    /// <summary>0..1: how strongly the last hit still shows.</summary>
    public float Strength { get; private set; }
    /// <summary>Angle of the attacker around the view, degrees (0 ahead, positive to the right).</summary>
    public float Bearing { get; private set; }

    private UiImage _flash;
    private UiRect _markerRect;
    private UiImage _marker;

    public override void Awake()
    {
        var canvas = UiBuilder.Canvas(World, "Hit Indicator", 800);
        canvas.Transform.SetParent(Transform);
        _flash = UiBuilder.Panel(canvas, "Flash", Color.Clear, UiBuilder.Fill(), 0f).GetComponent<UiImage>();
        _flash.RaycastTarget = false;
        var marker = UiBuilder.Panel(canvas, "Marker", Color.Clear, UiBuilder.Centered(0.5f, 0.5f, 120, 16), 1f);
        _marker = marker.GetComponent<UiImage>();
        _marker.RaycastTarget = false;
        _markerRect = marker.GetComponent<UiRect>();
    }

    public void Show(Vector3 attackerPosition)
    {
        Strength = 1f;
        var player = Object.GetComponentInParent<KitPlayer>();
        var view = player?.CameraObject?.Transform ?? player?.Transform;
        if (view == null) return;
        var to = attackerPosition - view.Position;
        to.Y = 0;
        var fwd = view.Forward; fwd.Y = 0;
        if (to.LengthSquared() < 1e-6f || fwd.LengthSquared() < 1e-6f) return;
        Bearing = -Angles.Delta(Angles.YawOf(fwd), Angles.YawOf(to));
    }

    public override void Update()
    {
        if (Strength > 0) Strength = MathF.Max(0f, Strength - Time.UnscaledDeltaTime / FlashSeconds);
        _flash.Color = FlashColor.WithAlpha(Strength * 0.35f);
        _marker.Color = FlashColor.WithAlpha(Strength * 0.9f);
        // The mark sits on a ring around the crosshair, toward the attacker.
        float a = Bearing * Angles.Deg2Rad;
        _markerRect.AnchoredPosition = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 220f;
        _markerRect.SizeDelta = MathF.Abs(MathF.Sin(a)) > 0.7f ? new Vector2(16, 120) : new Vector2(120, 16);
    }
}
