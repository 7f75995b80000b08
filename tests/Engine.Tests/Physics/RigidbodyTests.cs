/*
 * Runs bodies through a fixed number of 0.02 second frames and compares their motion with simple
 * mechanics. Body supplies the box that the tests share, and each test changes only the settings
 * it is about through the init callback. Forces are given either once from the test or, through
 * Pusher, in each fixed update. The expected values allow for the error of stepwise integration,
 * so some are compared only roughly.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidbodyTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The box is 1 high and has mass 10. The init callback runs after the mass is set, so a test
    /// can override it.
    /// </summary>
    private Rigidbody Body(Vector3 at, Action<Rigidbody> init = null)
    {
        var o = _world.CreateObject("Body", at);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 4));
        return o.AddComponent<Rigidbody>(b => { b.Mass = 10; init?.Invoke(b); });
    }

    [Fact]
    public void Gravity_accelerates_a_free_body_and_can_be_switched_off()
    {
        var falling = Body(new Vector3(0, 100, 0));
        var floating = Body(new Vector3(20, 100, 0), b => b.UseGravity = false);
        _world.RunFrames(50, 0.02f);
        // 50 frames of 0.02 make one second, so the speed is 9.81 and the fall about 4.9. The
        // position is compared to whole units because stepping does not follow the exact curve.
        Assert.Equal(-9.81f, falling.Velocity.Y, 1);
        Assert.Equal(100f - 0.5f * 9.81f, falling.Transform.Position.Y, 0);
        Assert.Equal(100f, floating.Transform.Position.Y, 3);
    }

    [Fact]
    public void Drag_bounds_the_speed_a_steady_force_reaches()
    {
        var body = Body(Vector3.Zero, b => { b.UseGravity = false; b.Drag = 1f; });
        // The push is repeated in each fixed update, since one call would not act as a steady
        // force. The 600 frames last 12 seconds, long enough at a drag of 1 for the speed to
        // settle.
        var push = _world.CreateObject("Push").AddComponent<Pusher>(p => p.Act = () => body.AddForce(new Vector3(10 * 4, 0, 0)));
        _world.RunFrames(600, 0.02f);
        // Terminal speed of F / (m * drag) = 4.
        Assert.Equal(4f, body.Velocity.X, 0);
    }

    [Fact]
    public void Local_forces_and_torques_follow_the_body_axes()
    {
        var body = Body(Vector3.Zero, b => b.UseGravity = false);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // An impulse changes the velocity at once, 10 / 10 = 1, so it can be checked without a
        // step.
        body.AddRelativeForce(new Vector3(0, 0, -10), ForceMode.Impulse);
        // Forward (-Z) turned left by 90 degrees points along -X.
        Assert.Equal(-1f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Z, 3);

        // The body is turned about Y only, so its own Y axis is still the world's and no spin
        // about X may appear.
        body.AddRelativeTorque(new Vector3(0, 5, 0));
        _world.RunFrames(1, 0.02f);
        Assert.True(body.AngularVelocity.Y > 0);
        Assert.Equal(0f, body.AngularVelocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_stays_where_code_puts_it()
    {
        var body = Body(new Vector3(0, 5, 0), b => b.IsKinematic = true);
        body.AddForce(new Vector3(100, 0, 0));
        _world.RunFrames(30, 0.02f);
        Assert.Equal(new Vector3(0, 5, 0), body.Transform.Position);
    }

    [Fact]
    public void A_box_body_comes_to_rest_on_the_ground()
    {
        PhysicsScene.Ground(_world);
        var body = Body(new Vector3(0, 4, 0));
        _world.RunFrames(200, 0.02f);
        // The box is 1 high, so its centre rests half a unit above the ground.
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        Assert.True(body.Velocity.Length() < 0.2f);
        Assert.True(body.IsTouching);
    }

    private sealed class Pusher : Component
    {
        public Action Act;
        public override void FixedUpdate() => Act();
    }
}
