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

    public override void OnEnable() => World.Cameras.Add(this);
    public override void OnDisable() => World.Cameras.Remove(this);
}
