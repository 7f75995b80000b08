using Engine.Rendering;

namespace Game.Content;

public enum HeadShape { Round, Box, None }

/// <summary>
/// How one character body looks: its build, its colours and the pieces that set it apart (headgear, hair,
/// armour). <see cref="Dress"/> adds those pieces to a finished body.
/// </summary>
public sealed record CharacterLook(
    string Name,
    bool Female,
    float Height,
    float Bulk,
    Color Skin,
    Color Top,
    Color Legs,
    Color Boots,
    Color Eyes,
    Action<CharacterBody> Dress = null)
{
    public HeadShape Head { get; init; } = HeadShape.Round;
    /// <summary>Eyes that shine in the dark (the monsters).</summary>
    public bool GlowingEyes { get; init; }
    public Color Sleeves { get; init; }
    /// <summary>Gloves or bare hands; the skin colour when unset.</summary>
    public Color Hands { get; init; }

    /// <summary>The hands as drawn: the gloves, or the skin when there are none.</summary>
    public Color HandColor => Hands == default ? Skin : Hands;
    /// <summary>The sleeves as drawn: their own colour, or the top's.</summary>
    public Color SleeveColor => Sleeves == default ? Top : Sleeves;
}
