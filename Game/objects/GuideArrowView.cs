using System.Numerics;
using Engine;

namespace Game.Objects;

/// <summary>
/// Keeps a guide arrow floating in front of the player's view, so it can point at its target from the
/// player's eyes wherever the arrow's object sits in the level.
/// </summary>
public sealed class GuideArrowView : Component
{
    public Transform View;
    /// <summary>Offset in the view's space: ahead (-Z) and below the crosshair, so it is seen from above.</summary>
    public Vector3 Offset = new(0, -0.5f, -1.35f);

    public override void LateUpdate()
    {
        if (View != null) Transform.Position = View.TransformPoint(Offset);
    }
}
