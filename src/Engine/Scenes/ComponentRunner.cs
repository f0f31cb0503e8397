/*
 * Moves components through awake, enabled, started and torn down, and calls the per-frame
 * callbacks of those running. The refresh methods compare the state a component should be in with
 * its flags, and a change adds it to the callback lists or takes it out; the Run methods walk
 * those lists. RunPendingStarts has to come before an update pass, because the passes skip
 * whatever has not started. Destruction is either queued until FlushDestroyed or done at once by
 * DestroyNow, and both end in the same teardown.
 */
namespace Engine.Scenes;

/// <summary>Drives component lifecycles and per-frame callbacks for the live scenes of one runtime.</summary>
internal sealed class ComponentRunner
{
    private readonly CallbackList<Component> _pendingStart = new();
    private readonly CallbackList<IUpdate> _updates = new();
    private readonly CallbackList<IFixedUpdate> _fixedUpdates = new();
    private readonly CallbackList<ILateUpdate> _lateUpdates = new();
    private List<EngineObject> _destroyQueue = [];
    private List<EngineObject> _destroying = [];

    public int UpdateCount => _updates.Count;

    /// <summary>Brings every component of the object and its descendants in line with its active and enabled state.</summary>
    public void RefreshHierarchy(GameObject gameObject)
    {
        // An object's own components go before its children, so a parent's Awake runs ahead of its
        // descendants'.
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            RefreshComponent(components[i]);
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            RefreshHierarchy(children[i].GameObject);
    }

    public void RefreshComponent(Component component)
    {
        var live = IsLive(component);
        if (live && component.GameObject.ActiveInHierarchy && !component.Awoken)
        {
            // Set before the call, so a refresh triggered from inside Awake cannot run Awake
            // again.
            component.Awoken = true;
            Invoke(component, static c => c.Awake());
        }
        // Evaluates the state afresh, since Awake may have disabled the component; it also runs
        // for one that is no longer live, which is how that one gets OnDisable.
        RefreshEnabled(component);
    }

    public void RefreshEnabled(Component component)
    {
        var shouldRun = IsLive(component) && component.Awoken && component.Enabled && component.GameObject.ActiveInHierarchy;
        if (shouldRun == component.EnabledCallbackRaised)
            return;
        // Flag and lists change before the callback. If OnEnable sets Enabled to false, the nested
        // call sees true against false, unregisters the component and runs OnDisable.
        component.EnabledCallbackRaised = shouldRun;
        if (shouldRun)
        {
            Register(component);
            Invoke(component, static c => c.OnEnable());
        }
        else
        {
            Unregister(component);
            Invoke(component, static c => c.OnDisable());
        }
    }

    /// <summary>Runs Start on every enabled component that has not started yet.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        // The count is fixed here: with three pending, a fourth enabled by the first one's Start
        // waits for the next call.
        var count = _pendingStart.BeginWalk();
        for (var i = 0; i < count; i++)
        {
            var component = _pendingStart[i];
            if (component is null)
                continue;
            // During a walk this only empties the slot, so the later indices still hold.
            _pendingStart.Remove(component);
            if (component.Started || !component.EnabledCallbackRaised)
                continue;
            // Set first, so a component that disables and re-enables itself in Start is not queued
            // for a second one.
            component.Started = true;
            Invoke(component, static c => c.Start());
        }
        _pendingStart.EndWalk();
    }

    public void RunFixedUpdates()
    {
        var count = _fixedUpdates.BeginWalk();
        for (var i = 0; i < count; i++)
        {
            var item = _fixedUpdates[i];
            // The pattern also rejects null, the slot of a component disabled earlier in this
            // pass.
            if (item is Component { Started: true })
                Guard(item, static x => x.FixedUpdate());
        }
        _fixedUpdates.EndWalk();
    }

    public void RunUpdates()
    {
        var count = _updates.BeginWalk();
        for (var i = 0; i < count; i++)
        {
            var item = _updates[i];
            // A component enabled since the last RunPendingStarts is already listed but passed
            // over until its Start has run.
            if (item is Component { Started: true })
                Guard(item, static x => x.Update());
        }
        _updates.EndWalk();
    }

    public void RunLateUpdates()
    {
        var count = _lateUpdates.BeginWalk();
        for (var i = 0; i < count; i++)
        {
            var item = _lateUpdates[i];
            if (item is Component { Started: true })
                Guard(item, static x => x.LateUpdate());
        }
        _lateUpdates.EndWalk();
    }

    /// <summary>Queues an object or component for destruction at the end of the frame.</summary>
    public void QueueDestroy(EngineObject target)
    {
        if (target.IsDestroyed || _destroyQueue.Contains(target))
            return;
        _destroyQueue.Add(target);
    }

    public void FlushDestroyed()
    {
        // Destroying can queue more destruction (OnDestroy handlers), so drain until quiet.
        // The two lists trade places, so a batch is walked while the next one fills, without copying.
        while (_destroyQueue.Count > 0)
        {
            (_destroying, _destroyQueue) = (_destroyQueue, _destroying);
            for (var i = 0; i < _destroying.Count; i++)
                DestroyNow(_destroying[i]);
            // The next swap makes this list the queue again, so leftovers would keep the loop from
            // ending.
            _destroying.Clear();
        }
    }

    /// <summary>Destroys at once: used for scene unloads and for objects outside any live scene.</summary>
    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case GameObject gameObject:
                // Callbacks run while the object is still attached and unmarked, so they can reach
                // its scene and runtime, and it does not yet compare equal to null.
                TearDown(gameObject);
                gameObject.Transform.Parent?.DetachChild(gameObject.Transform);
                gameObject.Scene?.RemoveRoot(gameObject);
                gameObject.MarkDestroyedRecursive();
                break;
            case Component component:
                TearDown(component);
                component.GameObject.RemoveComponent(component);
                component.MarkDestroyed();
                break;
        }
    }

    private void TearDown(GameObject gameObject)
    {
        // Children first and last to first, the reverse of the refresh order.
        var children = gameObject.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            TearDown(children[i].GameObject);
        var components = gameObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            TearDown(components[i]);
    }

    private void TearDown(Component component)
    {
        if (component.EnabledCallbackRaised)
        {
            // Lowered by hand because RefreshEnabled would still find the component fit to run;
            // doing it first keeps OnDisable from being raised twice.
            component.EnabledCallbackRaised = false;
            Unregister(component);
            Invoke(component, static c => c.OnDisable());
        }
        // A component that was awoken but is disabled gets only OnDestroy; one never awoken gets
        // neither callback.
        if (component.Awoken)
            Invoke(component, static c => c.OnDestroy());
    }

    private bool IsLive(Component component) =>
        !component.IsDestroyed && component.GameObject.Scene is { IsLive: true } scene && scene.Runtime.Components == this;

    private void Register(Component component)
    {
        // Re-enabling a started component puts it at the end of its update lists without another
        // Start.
        if (!component.Started)
            _pendingStart.Add(component);
        if (component is IUpdate update)
            _updates.Add(update);
        if (component is IFixedUpdate fixedUpdate)
            _fixedUpdates.Add(fixedUpdate);
        if (component is ILateUpdate lateUpdate)
            _lateUpdates.Add(lateUpdate);
    }

    private void Unregister(Component component)
    {
        _pendingStart.Remove(component);
        if (component is IUpdate update)
            _updates.Remove(update);
        if (component is IFixedUpdate fixedUpdate)
            _fixedUpdates.Remove(fixedUpdate);
        if (component is ILateUpdate lateUpdate)
            _lateUpdates.Remove(lateUpdate);
    }

    private static void Invoke(Component component, Action<Component> callback) => Loop.Guarded.Run(component, callback);

    private static void Guard<T>(T target, Action<T> callback) where T : class => Loop.Guarded.Run(target, callback);
}
