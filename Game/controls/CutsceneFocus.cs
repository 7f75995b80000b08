using Engine;

namespace Game.Controls;

/// <summary>
/// Keeps a cutscene camera's aim point on whichever followed figure is on show (its posed body, which
/// moves inside the figure's holder), or on the resting point when none is.
/// </summary>
public sealed class CutsceneFocus : Component
{
    public SceneObject[] Followed = Array.Empty<SceneObject>();
    public Transform Resting;
    public float Height = 1f;

    public override void LateUpdate()
    {
        foreach (var figure in Followed)
        {
            if (figure == null || !figure.ActiveInHierarchy) continue;
            var body = figure.Transform.ChildCount > 0 ? figure.Transform.GetChild(0) : figure.Transform;
            Transform.Position = body.Position + new System.Numerics.Vector3(0, Height, 0);
            return;
        }
        if (Resting != null) Transform.Position = Resting.Position;
    }
}
