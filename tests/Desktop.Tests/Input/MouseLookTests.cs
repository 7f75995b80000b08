/*
 * Checks mouse sensitivity end to end: raw counts go through ControlMapping into the world's
 * input, and the level's look component turns them into yaw, here ten frames of 100 counts each.
 */
using System.Numerics;
using Desktop.Input;
using Desktop.Tests.Host;
using Engine;
using Kit;

namespace Desktop.Tests.Input;

public class MouseLookTests
{
    [Fact]
    public void A_thousand_counts_of_mouse_movement_turn_the_view_forty_to_sixty_degrees()
    {
        using var game = new HostedLevel();
        game.Play(6);
        var look = game.Controller.CurrentLevel.player.CameraObject.GetComponent<KitMouseLook>();
        var mapping = new ControlMapping();
        float yaw = look.Yaw, pitch = look.Pitch;

        for (int i = 0; i < 10; i++)
        {
            mapping.Apply(game.World.Input, _ => false, false, false, new Vector2(100, 0), 0, cursorLocked: true);
            game.World.Step(HostedLevel.Frame);
        }
        mapping.Apply(game.World.Input, _ => false, false, false, Vector2.Zero, 0, cursorLocked: true);
        game.World.Step(HostedLevel.Frame);

        // The angle difference is taken around the circle, so passing the wrap point does not
        // spoil the result.
        float turned = MathF.Abs(Angles.Delta(yaw, look.Yaw));
        Assert.InRange(turned, 40f, 60f);
        Assert.Equal(pitch, look.Pitch, 2);
    }
}
