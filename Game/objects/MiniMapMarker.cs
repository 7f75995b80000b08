using System.Numerics;
using Engine;
using Engine.Rendering;
using Kit;

namespace Game.Objects;

public enum MarkerKind { Player, Enemy, Pickup, Objective, Checkpoint }

/// <summary>
/// A dot on the HUD's mini-map for the object it sits on. Collected objects hide it; objectives that stay
/// in the scene also clear <see cref="IsActive"/> so nothing shows them again.
/// </summary>
public sealed class MiniMapMarker : Component
{
    public MarkerKind Kind = MarkerKind.Pickup;
    public Color Color = Color.White;
    public bool IsActive = true;
    /// <summary>The name the mini-map's legend lists this marker under; null for its kind's name.</summary>
    public string Legend;

    private KitEnemy _enemy;

    public bool IsHidden { get; private set; }

    /// <summary>True when the mini-map should draw this marker; an enemy's goes with its life.</summary>
    public bool IsShown => IsActive && !IsHidden && IsActiveAndEnabled && !(Kind == MarkerKind.Enemy && IsDeadEnemy);

    private bool IsDeadEnemy => (_enemy ??= GetComponent<KitEnemy>())?.IsDead ?? false;

    public Vector3 Position => Transform.Position;

    public void Hide() => IsHidden = true;

    public void Show() => IsHidden = false;

    /// <summary>The markers the mini-map draws this frame.</summary>
    public static List<MiniMapMarker> ShownIn(World world)
    {
        var all = world.FindObjectsOfType<MiniMapMarker>();
        all.RemoveAll(m => !m.IsShown);
        return all;
    }

    /// <summary>Hides the marker on the object, if it has one.</summary>
    public static void HideOn(SceneObject obj, bool clearActive)
    {
        var marker = obj?.GetComponent<MiniMapMarker>();
        if (marker == null) return;
        if (clearActive) marker.IsActive = false;
        marker.Hide();
    }
}
