/*
 * Checks a checkpoint controller that shows one checkpoint at a time, moves on when the current
 * one is entered and points a guide arrow at the next. The constructor builds a chain of three
 * points in a new world and steps it once, so a test begins with the controller already started.
 * Enter calls the trigger handler directly, without any physical overlap, and then steps once more
 * before the test reads the result.
 */
using System.Numerics;
using Engine;
using Game.Objects;

namespace Game.Tests.Objects;

public class CheckpointChainTests : IDisposable
{
    private readonly World _world = new();
    private readonly List<Checkpoint> _points = new();
    private readonly LookAtTargetController _arrow;
    private readonly CheckpointController _controller;

    public CheckpointChainTests()
    {
        var arrowObj = _world.CreateObject("Arrow");
        // Without smoothing the arrow turns fully within one step, which the direction checks
        // after a single step depend on.
        _arrow = arrowObj.AddComponent<LookAtTargetController>(a => a.smooth = false);
        // The points lie at x = 10, 20 and 30 with z = -5, so from the origin they are in
        // different directions. An arrow still facing the first point would fail the check for the
        // second.
        for (int i = 0; i < 3; i++)
            _points.Add(_world.CreateObject("Checkpoint" + i, new Vector3(10 * (i + 1), 0, -5)).AddComponent<Checkpoint>());
        _controller = _world.CreateObject("Checkpoints").AddComponent<CheckpointController>(c =>
        {
            // The controller gets a copy, so the indices into _points stay valid whatever it does
            // with its own list.
            c.CheckpointsList = new List<Checkpoint>(_points);
            c.Arrow = _arrow;
        });
        _world.Step(0.02f);
    }

    public void Dispose() => _world.Dispose();

    private void Enter(int index, string who = "Player")
    {
        _points[index].OnTriggerEnter(ProbeCollider.On(_world, who, who));
        _world.Step(0.02f);
    }

    private bool[] Visible() => _points.Select(p => p.Object.ActiveSelf).ToArray();

    [Fact]
    public void Only_the_first_checkpoint_shows_at_start_and_the_arrow_faces_it()
    {
        Assert.Equal(new[] { true, false, false }, Visible());
        Assert.Same(_points[0], _controller.CurrentCheckpoint);
        Assert.Equal(0, _controller.CheckpointId);
        var toTarget = Vector3.Normalize(_points[0].Transform.Position - _arrow.Transform.Position);
        Assert.True(Vector3.Dot(_arrow.Transform.Forward, toTarget) > 0.9999f);
    }

    [Fact]
    public void The_chain_advances_in_order_and_ends_with_the_arrow_hidden()
    {
        Enter(0);
        Assert.Equal(new[] { false, true, false }, Visible());
        Assert.Same(_points[1].Transform, _arrow.Target);
        var toTarget = Vector3.Normalize(_points[1].Transform.Position - _arrow.Transform.Position);
        Assert.True(Vector3.Dot(_arrow.Transform.Forward, toTarget) > 0.9999f);

        // An enemy moves the chain on just as the player does: the checkpoint does not filter by
        // tag.
        Enter(1, who: "Enemy");
        Assert.Equal(new[] { false, false, true }, Visible());

        Enter(2);
        Assert.Equal(new[] { false, false, false }, Visible());
        Assert.False(_arrow.Object.ActiveSelf);
        Assert.Null(_points[2].CheckpointActivated);
        Assert.Equal(3, _world.Log.Entries.Count(e => e.Message == "Activate"));
    }

    [Fact]
    public void A_checkpoint_that_is_not_current_is_not_listened_to()
    {
        // The handler runs although point 2 is hidden, but nothing is subscribed to it, so the
        // chain stays at 0.
        Enter(2);
        Assert.Equal(new[] { true, false, false }, Visible());
        Assert.Equal(0, _controller.CheckpointId);
        Assert.Null(_points[1].CheckpointActivated);
        Assert.Null(_points[2].CheckpointActivated);
    }

    [Fact]
    public void A_controller_with_no_checkpoints_does_nothing()
    {
        // This controller shares the arrow with the first one. An empty chain must not count as a
        // finished one, which would hide the arrow.
        var empty = _world.CreateObject("Empty").AddComponent<CheckpointController>(c => c.Arrow = _arrow);
        _world.Step(0.02f);
        Assert.Null(empty.CurrentCheckpoint);
        Assert.True(_arrow.Object.ActiveSelf);
    }
}
