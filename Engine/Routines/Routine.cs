using System.Collections;

namespace Engine;

/// <summary>
/// A running timed routine: a stack of enumerators (nested routines run inline) and the wait it is parked on.
/// Owned by a component; stops when the owner's object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object _waitingOn;
    private long _resumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        _waitingOn = null;
        Owner.ForgetRoutine(this);
        Owner.World.NoteRoutineFinished();
    }

    /// <summary>Called once per frame by the world after the every-frame callbacks.</summary>
    internal void Tick()
    {
        if (!IsRunning) return;
        var time = Owner.World.Time;
        if (time.FrameCount < _resumeFrame) return;
        switch (_waitingOn)
        {
            case Wait w when !w.Done(time): return;
            case Routine r when r.IsRunning: return;
        }
        _waitingOn = null;
        Advance();
    }

    internal void Advance()
    {
        var world = Owner.World;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                world.Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.Object.Name}' failed: {e}");
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!moved) { _stack.Pop(); continue; }

            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin(world.Time);
                    _waitingOn = wait;
                    break;
                case Routine other:
                    _waitingOn = other;
                    break;
                default: // null or anything else: next frame
                    _waitingOn = null;
                    break;
            }
            // Never resume in the frame that parked the routine.
            _resumeFrame = world.Time.FrameCount + 1;
            return;
        }
        if (IsRunning && _stack.Count == 0) Stop();
    }
}
