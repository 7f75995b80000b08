using Engine;

namespace Game.Content;

/// <summary>Marks the root of a character figure, so scenes can tell which body is on show.</summary>
public sealed class CharacterFigure : Component
{
    public bool Halloween;
    public int Index;
    public string CharacterName;
}
