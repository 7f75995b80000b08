using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Short-hand for building UI trees in scene code. Positions and sizes are canvas units.</summary>
public static class UiBuilder
{
    public static SceneObject Canvas(World world, string name, int sortOrder = 0)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<UiRect>();
        obj.AddComponent<UiCanvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>An empty rectangle (a screen or group that is shown and hidden as a whole).</summary>
    public static SceneObject Group(SceneObject parent, string name, Action<UiRect> layout = null)
    {
        var obj = parent.World.CreateObject(name, parent);
        var r = obj.AddComponent<UiRect>(r => r.Stretch());
        layout?.Invoke(r);
        return obj;
    }

    public static SceneObject Panel(SceneObject parent, string name, Color color, Action<UiRect> layout = null, float roundness = 0.08f)
    {
        var obj = Group(parent, name, layout);
        obj.AddComponent<UiImage>(i => { i.Color = color; i.Roundness = roundness; });
        return obj;
    }

    public static SceneObject Image(SceneObject parent, string name, Sprite sprite, Color tint, Action<UiRect> layout = null)
    {
        var obj = Group(parent, name, layout);
        obj.AddComponent<UiImage>(i => { i.Sprite = sprite; i.Color = tint; i.RaycastTarget = false; });
        return obj;
    }

    public static UiText Label(SceneObject parent, string name, string text, float size, Color color,
        Action<UiRect> layout = null, TextAlign align = TextAlign.Center)
    {
        var obj = Group(parent, name, layout);
        return obj.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Align = align;
        });
    }

    /// <summary>A rounded button with a centred caption (child "Text"); the handler is optional.</summary>
    public static UiButton Button(SceneObject parent, string name, string caption, Color color,
        Action<UiRect> layout = null, Action onClick = null, float fontSize = 30, Color? textColor = null)
    {
        var obj = Panel(parent, name, color, layout, roundness: 0.35f);
        var button = obj.AddComponent<UiButton>();
        if (onClick != null) button.AddListener(onClick);
        if (!string.IsNullOrEmpty(caption))
            Label(obj, "Text", caption, fontSize, textColor ?? Color.White);
        return button;
    }

    public static UiSlider Slider(SceneObject parent, string name, Color track, Color fill, Action<UiRect> layout = null)
    {
        var obj = Panel(parent, name, track, layout, roundness: 1f);
        var fillObj = Panel(obj, "Fill", fill, r => r.Stretch(), roundness: 1f);
        var fillImage = fillObj.GetComponent<UiImage>();
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.RaycastTarget = false;
        var handle = Panel(obj, "Handle", Color.White, r => r.At(new Vector2(0, 0.5f), new Vector2(34, 34), pivot: new Vector2(0.5f, 0.5f)), roundness: 1f);
        return obj.AddComponent<UiSlider>(s =>
        {
            s.FillImage = fillImage;
            s.Handle = handle.GetComponent<UiRect>();
        });
    }

    /// <summary>Anchors at a point of the parent with a size; offset moves it from that point.</summary>
    public static Action<UiRect> At(float ax, float ay, float w, float h, float dx = 0, float dy = 0) =>
        r => r.At(new Vector2(ax, ay), new Vector2(w, h), new Vector2(dx, dy));

    /// <summary>Centred at the parent's point (ax, ay) with a size, moved by the offset.</summary>
    public static Action<UiRect> Centered(float ax, float ay, float w, float h, float dx = 0, float dy = 0) =>
        r => r.At(new Vector2(ax, ay), new Vector2(w, h), new Vector2(dx, dy), new Vector2(0.5f, 0.5f));

    public static Action<UiRect> Fill(float margin = 0) => r => r.Stretch(margin);
}
