namespace Engine.UI;

/// <summary>One UI object in drawing order, with the clip rectangle of the scroll views around it.</summary>
public readonly record struct UiDrawItem(SceneObject Object, UiRect Rect, RectF Clip, bool Clipped, float Scale);
