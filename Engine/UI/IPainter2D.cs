using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Drawing calls available to procedural sprites; coordinates in screen pixels.</summary>
public interface IPainter2D
{
    void FillRect(RectF rect, Color color);
    void FillRoundedRect(RectF rect, float roundness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    void Line(Vector2 from, Vector2 to, float thickness, Color color);
    void Ring(Vector2 center, float innerRadius, float outerRadius, Color color);
    /// <summary>Draws one line of text, its top-left corner at a point, in the player's language.</summary>
    void Text(string text, Vector2 position, float size, Color color);
    /// <summary>How wide <see cref="Text"/> draws a text, so a caption can be centred whatever its language.</summary>
    float TextWidth(string text, float size);
}
