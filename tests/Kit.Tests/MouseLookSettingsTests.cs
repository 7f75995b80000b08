/*
 * Stores mouse settings, builds a player and measures how far one frame of mouse movement turns
 * the view, relative to the look's own sensitivity.
 */
using Engine;

namespace Kit.Tests;

/// <summary>The player's stored mouse settings as the kit's look turns by them.</summary>
public class MouseLookSettingsTests : IDisposable
{
    private readonly KitWorld _kit = new();
    private World World => _kit.World;

    public void Dispose() => _kit.Dispose();

    /// <summary>Degrees turned (yaw, pitch) by one frame of the given mouse movement.</summary>
    private (float Yaw, float Pitch) Turn(KitMouseLook look, float x, float y)
    {
        // This step runs before the start angles are read, so the difference holds the turn of the
        // second step alone.
        World.Step(0.02f);
        float yaw = look.Yaw, pitch = look.Pitch;
        World.Input.SetAxisRaw(KitInput.MouseX, x);
        World.Input.SetAxisRaw(KitInput.MouseY, y);
        World.Step(0.02f);
        return (look.Yaw - yaw, look.Pitch - pitch);
    }

    /// <summary>
    /// The multiplier is held between 0.25 and 3: 10 gives 3 and 0.01 gives 0.25. A missing value
    /// or NaN gives 1. Inverting flips the pitch only.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1f, 1f)]
    [InlineData(2f, 0, 2f, 2f)]
    [InlineData(0.5f, 1, 0.5f, -0.5f)]
    [InlineData(10f, 0, 3f, 3f)]
    [InlineData(0.01f, 1, 0.25f, -0.25f)]
    [InlineData(float.NaN, 0, 1f, 1f)]
    public void The_stored_multiplier_and_inverted_y_change_how_far_the_view_turns(float? stored, int invert, float yawShare, float pitchShare)
    {
        if (stored.HasValue) World.Settings.SetFloat(KitMouseLook.SensitivityKey, stored.Value);
        World.Settings.SetInt(KitMouseLook.InvertYKey, invert);
        var look = _kit.Player().CameraObject.GetComponent<KitMouseLook>();
        float k = look.Sensitivity;

        var (yaw, pitch) = Turn(look, 20f, 10f);

        // Positive mouse X lowers the yaw: a stored 2 gives -20 * k * 2 = -40k.
        Assert.Equal(-20f * k * yawShare, yaw, 3);
        Assert.Equal(10f * k * pitchShare, pitch, 3);
    }
}
