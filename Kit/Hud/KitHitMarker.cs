using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Kit;

/// <summary>
/// The hit marker: four short strokes round the crosshair and a clip each time the player's shot lands,
/// white for a hit, red and larger for a kill, gold for a headshot. It follows the player's hit count,
/// so it needs no wiring to the weapons.
/// </summary>
public sealed class KitHitMarker : Component
{
    public const float ShowSeconds = 0.3f;
    public static readonly Color HitColor = Color.White;
    public static readonly Color KillColor = Color.Hex(0xFF3B30);
    public static readonly Color HeadshotColor = Color.Hex(0xFFD23F);

    /// <summary>The player whose hits are marked (read every frame, so a level switch needs nothing).</summary>
    public Func<KitPlayer> Player;
    public UiImage Image;

    public KitHitKind Shown { get; private set; }
    public bool Visible => _left > 0;

    private static readonly Vector2[] Diagonals =
        { Vector2.Normalize(new(-1, -1)), Vector2.Normalize(new(1, -1)), Vector2.Normalize(new(-1, 1)), Vector2.Normalize(new(1, 1)) };
    private KitPlayer _player;
    private int _seen;
    private float _left;

    public static KitHitMarker Create(SceneObject canvas, Func<KitPlayer> player)
    {
        var obj = UiBuilder.Group(canvas, "HitMarker", UiBuilder.Centered(0.5f, 0.5f, 64, 64));
        var marker = obj.AddComponent<KitHitMarker>(m => m.Player = player);
        marker.Image = obj.AddComponent<UiImage>(i =>
        {
            i.RaycastTarget = false;
            i.Color = HitColor.WithAlpha(0f);
            // A kill or a headshot draws longer strokes.
            i.Sprite = new Sprite("HitMarker", (p, r, tint) => Paint(p, r, tint, marker.Shown == KitHitKind.Hit ? 0.38f : 0.5f));
        });
        return marker;
    }

    public override void LateUpdate()
    {
        var player = Player?.Invoke();
        if (player != _player)
        {
            _player = player;
            _seen = player?.HitsLanded ?? 0;
        }
        if (player != null && player.HitsLanded != _seen)
        {
            _seen = player.HitsLanded;
            Show(player);
        }
        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        var color = Shown switch { KitHitKind.Kill => KillColor, KitHitKind.Headshot => HeadshotColor, _ => HitColor };
        if (Image != null) Image.Color = color.WithAlpha(Math.Clamp(_left / ShowSeconds * 1.5f, 0f, 1f));
    }

    private void Show(KitPlayer player)
    {
        Shown = player.LastHit;
        _left = ShowSeconds;
        var clip = Shown switch { KitHitKind.Kill => player.KillClip, KitHitKind.Headshot => player.HeadshotClip, _ => player.HitClip };
        if (clip != null) KitSoundAtPoint.Play(World, clip, player.EyePosition, 0.8f, 0f, 1f, 1f, 50f);
    }

    private static void Paint(IPainter2D p, RectF r, Color tint, float reach)
    {
        if (tint.A == 0) return;
        var c = r.Center;
        float inner = MathF.Min(r.Width, r.Height) * 0.16f, outer = MathF.Min(r.Width, r.Height) * reach;
        float width = MathF.Max(2f, r.Width * 0.05f);
        foreach (var d in Diagonals)
        {
            p.Line(c + d * inner, c + d * outer, width, tint);
        }
    }
}
