namespace Engine.Audio;

/// <summary>The ears of the scene. With no enabled listener nothing is heard.</summary>
public sealed class AudioListener : Component
{
    public override void OnEnable() => World.Listeners.Add(this);
    public override void OnDisable() => World.Listeners.Remove(this);
}
