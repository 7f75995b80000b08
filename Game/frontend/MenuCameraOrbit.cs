using System.Numerics;
using Engine;

namespace Game.Frontend;

/// <summary>Circles the menu camera slowly round the scenery, looking at its centre.</summary>
public sealed class MenuCameraOrbit : Component
{
    public Vector3 Center = Vector3.Zero;
    public float Radius = 30f;
    public float Height = 9f;
    public float DegreesPerSecond = 4f;
    public float StartAngle = 35f;
    public float LookHeight = 2f;

    private float _angle;

    public override void Awake()
    {
        _angle = StartAngle;
        Place();
    }

    public override void Update()
    {
        _angle = (_angle + DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        float a = _angle * MathF.PI / 180f;
        // A gentle bob keeps the shot alive without distracting from the buttons.
        float bob = MathF.Sin(a * 3f) * 0.6f;
        Transform.Position = Center + new Vector3(MathF.Cos(a) * Radius, Height + bob, MathF.Sin(a) * Radius);
        Transform.LookAt(Center + new Vector3(0, LookHeight, 0));
    }
}
