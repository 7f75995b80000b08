using Engine.Audio;
using Engine.UI;

namespace Engine;

public sealed partial class World
{
    // Made once, with the type: a lambda at each call site is made on its first run, which may fall in the
    // middle of a fight (the first enemy to fall switches a component on in a way nothing did before).
    private static readonly Action<Component> CallOnEnable = static x => x.OnEnable();
    private static readonly Action<Component> CallOnDisable = static x => x.OnDisable();
    private static readonly Action<Component> CallAwake = static x => x.Awake();
    private static readonly Action<Component> CallUpdate = static x => x.Update();
    private static readonly Action<Component> CallLateUpdate = static x => x.LateUpdate();
    private static readonly Action<Component> CallOnApplicationQuit = static x => x.OnApplicationQuit();
    private static readonly Action<Component> CallFixedUpdate = static x => x.FixedUpdate();
    private static readonly Action<Component> CallStart = static x => x.Start();
    private static readonly Action<Component> CallOnDestroy = static x => x.OnDestroy();

    internal void OnComponentAdded(Component c)
    {
        c.Sequence = _nextSequence++;
        _components.Add(c);
        if (_buildDepth > 0 || !c.Object.ActiveInHierarchy || c.Object.IsDestroyed) return;
        ActivateComponent(c);
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        if (_buildDepth > 0) return;
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (active) ActivateComponent(c);
            else DeactivateComponent(c);
        }
        if (!active) Ui.Forget(obj);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (_buildDepth > 0 || !c.Awoken || !c.Object.ActiveInHierarchy || c.IsDestroyed) return;
        if (c.Enabled && !c.EnableCalled)
        {
            SetRunning(c, true);
            Safely(c, CallOnEnable);
            if (!c.Started) _startQueue.Add(c);
        }
        else if (!c.Enabled && c.EnableCalled)
        {
            SetRunning(c, false);
            Safely(c, CallOnDisable);
        }
    }

    /// <summary>Switches a component's callbacks on or off, and with them its place in the per-frame passes.</summary>
    private void SetRunning(Component c, bool on)
    {
        c.EnableCalled = on;
        var hooks = c.Hooks;
        if (on)
        {
            if (hooks.Update) _updates.Add(c);
            if (hooks.LateUpdate) _lateUpdates.Add(c);
            if (hooks.FixedUpdate) _fixedUpdates.Add(c);
        }
        else
        {
            if (hooks.Update) _updates.Remove(c);
            if (hooks.LateUpdate) _lateUpdates.Remove(c);
            if (hooks.FixedUpdate) _fixedUpdates.Remove(c);
        }
    }

    private void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Safely(c, CallAwake);
        }
        // Awake may have deactivated the object or disabled the component.
        if (c.Enabled && !c.EnableCalled && c.Object.ActiveInHierarchy && !c.IsDestroyed)
        {
            SetRunning(c, true);
            Safely(c, CallOnEnable);
            if (!c.Started) _startQueue.Add(c);
        }
    }

    private void DeactivateComponent(Component c)
    {
        if (c.EnableCalled)
        {
            SetRunning(c, false);
            Safely(c, CallOnDisable);
        }
        c.StopAllRoutines();
    }

    private void AwakenBuilt()
    {
        // Objects built inside the scope may create more objects in their callbacks; those go round again.
        while (_built.Count > 0)
        {
            var batch = _built.ToArray();
            _built.Clear();
            foreach (var obj in batch)
            {
                if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
                var list = obj.Components;
                for (int i = 0; i < list.Count; i++) ActivateComponent(list[i]);
            }
        }
    }

    /// <summary>Advances the world by one frame of the given unscaled seconds.</summary>
    public void Step(float deltaSeconds)
    {
        if (Scenes.LoadPending)
        {
            Scenes.ApplyPending();
            Settings.Flush();  // a scene load waits for the last write
        }

        var t = Time;
        float unscaled = Math.Clamp(deltaSeconds, 0f, t.MaxFrameDelta);
        float scaled = unscaled * t.TimeScale;
        t.UnscaledDeltaTime = unscaled;
        t.DeltaTime = scaled;
        t.Time += scaled;
        t.UnscaledTime += unscaled;
        t.FrameCount++;

        Input.Latch();
        // Again here for what changed between frames (the window's size, a caller's own changes).
        Ui.Layout();
        Input.PointerOverUi = Ui.HandlePointer(Input);
        if (Input.BackPressed && BackKeyTarget.Route(this)) Input.TakeBack();

        RunFixedSteps(scaled);
        RunStarts();

        var updates = _updates;
        updates.BeginWalk();
        for (int i = 0; i < updates.Count; i++)
        {
            var c = updates[i];
            if (c.Started && CanRun(c)) Safely(c, CallUpdate);
        }
        updates.EndWalk();

        var routines = Routines;
        for (int i = 0; i < routines.Count; i++) routines[i].Tick();

        var lateUpdates = _lateUpdates;
        lateUpdates.BeginWalk();
        for (int i = 0; i < lateUpdates.Count; i++)
        {
            var c = lateUpdates[i];
            if (c.Started && CanRun(c)) Safely(c, CallLateUpdate);
        }
        lateUpdates.EndWalk();

        var sources = AudioSources;
        for (int i = 0; i < sources.Count; i++) sources[i].Refresh();

        EndFrame();
        // Laid out once the frame's updates, destroys and scene load are done: what is drawn is what they left,
        // and the next frame's pointer meets the same rectangles.
        Ui.Layout();
    }

    /// <summary>Advances the world by whole frames until the given unscaled seconds have passed.</summary>
    public void RunSeconds(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        for (int i = 0; i < frames; i++) Step(frame);
    }

    public void RunFrames(int frames, float frame = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frame);
    }

    /// <summary>The application lost or regained the foreground.</summary>
    public void SetApplicationPaused(bool paused)
    {
        foreach (var c in _components.ToArray())
            if (c.Awoken && !c.IsDestroyed) Safely(c, x => x.OnApplicationPause(paused));
        if (paused) Settings.Flush();
    }

    /// <summary>The application is closing: quit callbacks run and settings reach the disk.</summary>
    public void Quit()
    {
        foreach (var c in _components.ToArray())
            if (c.Awoken && !c.IsDestroyed) Safely(c, CallOnApplicationQuit);
        Settings.Flush(evenIfFailing: true);
    }

    private void RunFixedSteps(float scaled)
    {
        var t = Time;
        t.FixedAccumulator = Math.Min(t.FixedAccumulator + scaled, t.MaxFixedCatchUp);
        if (t.FixedAccumulator < t.FixedDeltaTime) return;
        float frameDelta = t.DeltaTime;
        t.InFixedStep = true;
        t.DeltaTime = t.FixedDeltaTime;
        while (t.FixedAccumulator >= t.FixedDeltaTime)
        {
            t.FixedAccumulator -= t.FixedDeltaTime;
            var fixedUpdates = _fixedUpdates;
            fixedUpdates.BeginWalk();
            for (int i = 0; i < fixedUpdates.Count; i++)
            {
                var c = fixedUpdates[i];
                if (c.Started && CanRun(c)) Safely(c, CallFixedUpdate);
            }
            fixedUpdates.EndWalk();
            try { Physics.Step(t.FixedDeltaTime); }
            catch (Exception e) { Log.Error($"Physics step failed: {e}"); }
        }
        t.InFixedStep = false;
        t.DeltaTime = frameDelta;
    }

    private void RunStarts()
    {
        // Starts may activate further objects; keep going until the queue is empty.
        int guard = 0;
        while (_startQueue.Count > 0 && guard++ < 16)
        {
            var batch = TakeBatch(_startQueue, _startBatch);
            for (int i = 0; i < batch.Count; i++)
            {
                var c = batch[i];
                if (c.Started || !CanRun(c)) continue;
                c.Started = true;
                Safely(c, CallStart);
            }
            batch.Clear();
        }
    }

    private static bool CanRun(Component c) =>
        c.Enabled && c.EnableCalled && !c.IsDestroyed && !c.Object.IsDestroyed && c.Object.ActiveInHierarchy;

    private void EndFrame()
    {
        ProcessDestroys();
        bool sceneLoaded = Scenes.LoadPending;
        if (sceneLoaded) Scenes.ApplyPending();
        if (_componentsRemoved) Compact();
        else if (_routinesFinished)
        {
            _routinesFinished = false;
            Routines.RemoveAll(static r => !r.IsRunning);
        }
        // A scene load waits for the last write; any other frame hands its changes to the writer and goes on.
        if (sceneLoaded) Settings.Flush();
        else Settings.FlushInBackground();
    }

    private void ProcessDestroys()
    {
        int guard = 0;
        while ((_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0) && guard++ < 16)
        {
            var comps = TakeBatch(_componentDestroyQueue, _componentDestroyBatch);
            for (int i = 0; i < comps.Count; i++) DestroyComponentNow(comps[i]);
            comps.Clear();
            var objs = TakeBatch(_destroyQueue, _destroyBatch);
            for (int i = 0; i < objs.Count; i++) DestroyNow(objs[i]);
            objs.Clear();
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        // Children first, so a parent's destroy callback still sees a consistent tree. Each child leaves the
        // list as it is destroyed, so the first one is always the next.
        var children = obj.Transform.Children;
        for (int left = children.Count; left > 0 && children.Count > 0; left--) DestroyNow(children[0].Object);
        obj.IsDestroyed = true;
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++) DestroyComponentNow(list[i]);
        Physics.OnObjectDestroyed(obj);
        Ui.Forget(obj);
        if (obj.Transform.Parent == null) _roots.Remove(obj);
        else obj.Transform.DetachForDestroy();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnableCalled)
        {
            SetRunning(c, false);
            Safely(c, CallOnDisable);
        }
        c.StopAllRoutines();
        if (c.Awoken) Safely(c, CallOnDestroy);
        c.IsDestroyed = true;
        _componentsRemoved = true;
        _destroyedSinceSweep++;
        _objectsToCompact.Add(c.Object);
    }

    /// <summary>Destroys every object that is not kept across loads (the first half of a scene load).</summary>
    internal void DestroySceneObjects()
    {
        foreach (var root in _roots.ToArray())
            if (!root.KeptAcrossLoads) Destroy(root);
        ProcessDestroys();
        _startQueue.RemoveAll(c => c.IsDestroyed);
        Compact(sweepAll: true);
    }

    internal void NoteRoutineFinished() => _routinesFinished = true;

    /// <summary>
    /// Drops destroyed components from the objects that lost some, and from the world's lists. The long list of
    /// every component is swept only once a good share of it is dead (the passes skip the dead meanwhile), so a
    /// frame that destroys a tracer costs what the tracer had, not what the scene has.
    /// </summary>
    private void Compact(bool sweepAll = false)
    {
        _componentsRemoved = false;
        _routinesFinished = false;
        if (sweepAll || _destroyedSinceSweep * 8 > _components.Count)
        {
            _components.RemoveAll(static c => c.IsDestroyed);
            _destroyedSinceSweep = 0;
        }
        Routines.RemoveAll(static r => !r.IsRunning);
        Canvases.RemoveAll(static c => c.IsDestroyed);
        Cameras.RemoveAll(static c => c.IsDestroyed);
        Listeners.RemoveAll(static c => c.IsDestroyed);
        AudioSources.RemoveAll(static c => c.IsDestroyed);
        for (int i = 0; i < _objectsToCompact.Count; i++) _objectsToCompact[i].RemoveDestroyedComponents();
        _objectsToCompact.Clear();
    }

    /// <summary>
    /// Moves a queue's items into a batch list kept for the purpose, so the queue can take new items while the batch
    /// is walked and a frame makes no array for it.
    /// </summary>
    private static List<T> TakeBatch<T>(List<T> queue, List<T> batch)
    {
        if (batch.Count > 0) batch = new List<T>();  // a callback re-entered the walk: its own list
        batch.AddRange(queue);
        queue.Clear();
        return batch;
    }

    private void Safely(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.Object.Name}' failed: {e}");
        }
    }
}
