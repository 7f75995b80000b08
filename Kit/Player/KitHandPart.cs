using Engine;
using Engine.Rendering;

namespace Kit;

/// <summary>A shape of the first-person hands: bare skin (or glove) or the sleeve above it.</summary>
public sealed class KitHandPart : Component
{
    public enum Part { Skin, Sleeve }

    public Part Kind;

    /// <summary>Colours every hand shape under the root.</summary>
    public static void Dress(SceneObject root, Color skin, Color sleeve)
    {
        foreach (var part in root.GetComponentsInChildren<KitHandPart>(includeInactive: true))
        {
            var shape = part.GetComponent<MeshShape>();
            if (shape != null) shape.Color = part.Kind == Part.Skin ? skin : sleeve;
        }
    }
}
