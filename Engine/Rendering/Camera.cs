namespace Engine.Rendering;

/// <summary>Renders the scene from its object's position, looking along its forward (-Z).</summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60f;
    public float Near = 0.05f;
    public float Far = 400f;
    /// <summary>The enabled camera with the highest depth is drawn.</summary>
    public int Depth;
    public Color ClearColor = Color.Hex(0x87A8C8);
    /// <summary>Short shake (the desktop's stand-in for vibration), in metres of offset.</summary>
    public float Shake;
    /// <summary>
    /// A view framed for a landscape window keeps its width in a narrower one (portrait): the vertical angle
    /// grows instead, so what stands beside the middle stays in sight.
    /// </summary>
    public bool KeepsWidth;

    /// <summary>The landscape shape a view is framed for.</summary>
    public const float FramedAspect = 16f / 9f;

    /// <summary>The vertical field of view drawn in a window of this width over height.</summary>
    public float VerticalFieldOfView(float aspect)
    {
        if (!KeepsWidth || aspect <= 0 || aspect >= FramedAspect) return FieldOfView;
        float halfTan = MathF.Tan(FieldOfView * MathF.PI / 360f) * FramedAspect / aspect;
        return Math.Min(MathF.Atan(halfTan) * 360f / MathF.PI, 120f);
    }

    public override void OnEnable() => World.Cameras.Add(this);
    public override void OnDisable() => World.Cameras.Remove(this);
}
