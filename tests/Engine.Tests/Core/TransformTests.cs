/*
 * Checks conversion between local and world space, detaching from a parent, and the link between
 * Euler angles and the forward direction. Expected vectors are worked out by hand and compared
 * through AssertClose, which allows for rounding.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void Child_positions_follow_the_parent_and_convert_back()
    {
        var world = new World();
        var parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The local offset (0, 0, -2) turned by the parent's yaw becomes (-2, 0, 0); added to the
        // parent's x of 10 this gives x = 8.
        var child = parent.CreateChild("Child", new Vector3(0, 0, -2));

        // Forward is -Z; yaw 90 turns it to -X.
        AssertClose(new Vector3(8, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(-1, 0, 0), parent.Transform.Forward);
        AssertClose(new Vector3(0, 0, -2), parent.Transform.InverseTransformPoint(child.Transform.Position));

        // Detaching must rewrite the local position, since the parent's offset and turn no longer
        // apply, while the world position stays at x = 8.
        child.Transform.SetParent(null, keepWorldPosition: true);
        AssertClose(new Vector3(8, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_euler_angles_round_trip()
    {
        var world = new World();
        var eye = world.CreateObject("Eye").Transform;
        eye.Position = new Vector3(1, 2, 3);
        // Target minus eye is (3, 0, -4), of length 5, so the expected forward is (0.6, 0, -0.8).
        eye.LookAt(new Vector3(4, 2, -1));
        AssertClose(Vector3.Normalize(new Vector3(3, 0, -4)), eye.Forward);

        eye.EulerAngles = new Vector3(20, 135, 0);
        var e = eye.EulerAngles;
        Assert.Equal(20f, e.X, 3);
        Assert.Equal(135f, e.Y, 3);
    }

    /// <summary>
    /// Compares the distance between the two points, so one tolerance of 0.0001 covers all three
    /// axes together.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
