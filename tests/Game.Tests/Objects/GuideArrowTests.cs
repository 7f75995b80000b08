/*
 * Checks how the guide arrow turns to its target, measured as the angle in degrees between its
 * forward direction and the line to the target. One test expects an exact aim after a single
 * frame, the other a gradual turn.
 */
using System.Numerics;
using Engine;
using Game.Objects;

namespace Game.Tests.Objects;

public class GuideArrowTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    private static float AngleTo(LookAtTargetController arrow, Transform target)
    {
        var to = Vector3.Normalize(target.Position - arrow.Transform.Position);
        // Rounding can push the dot product just past 1, where Acos returns NaN, so it is clamped
        // first.
        return MathF.Acos(Math.Clamp(Vector3.Dot(arrow.Transform.Forward, to), -1f, 1f)) * Angles.Rad2Deg;
    }

    [Fact]
    public void Without_smoothing_the_arrow_faces_a_moving_target_every_frame()
    {
        var target = _world.CreateObject("Target", new Vector3(5, 0, 0));
        var arrow = _world.CreateObject("Arrow").AddComponent<LookAtTargetController>(a =>
        {
            a.smooth = false;
            a.Target = target.Transform;
        });
        for (int i = 0; i < 10; i++)
        {
            // The target jumps one radian, about 57 degrees, around a circle each frame, so a
            // lagging arrow would fail.
            target.Transform.Position = new Vector3(5 * MathF.Cos(i), 2, 5 * MathF.Sin(i));
            _world.Step(1 / 60f);
            Assert.True(AngleTo(arrow, target.Transform) < 0.05f);
        }
    }

    [Fact]
    public void With_smoothing_the_arrow_turns_gradually_and_settles_on_the_target()
    {
        var target = _world.CreateObject("Target", new Vector3(10, 0, 0));
        var arrow = _world.CreateObject("Arrow").AddComponent<LookAtTargetController>(a => a.Target = target.Transform);
        _world.Step(1 / 60f);
        float first = AngleTo(arrow, target.Transform);
        // The turn starts at 90 degrees, so one frame must cover between 1 and 30 of them.
        Assert.InRange(first, 60f, 89f);
        _world.RunSeconds(2f);
        Assert.True(AngleTo(arrow, target.Transform) < 0.5f);
    }
}
