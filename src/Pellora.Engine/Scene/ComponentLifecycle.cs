namespace Pellora.Engine.Scene;

/// <summary>
/// Brings components to life as their objects show and hide, and runs their per-frame phases.
/// Only live components (between OnEnable and OnDisable) are in a phase; a phase walks a copy of
/// its list, so a component enabled during a phase joins from the next one.
/// </summary>
internal sealed class ComponentLifecycle(World world)
{
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> batch = [];

    public void Activate(Component component)
    {
        if (component.Destroyed || !component.gameObject.ActiveInHierarchy)
        {
            return;
        }

        if (!component.Awoken)
        {
            component.Awoken = true;
            world.Call(component, static c => c.Awake());
        }

        if (component.Live || component.Destroyed || !component.IsActiveAndEnabled)
        {
            return;
        }

        component.Live = true;
        Join(component);
        world.Call(component, static c => c.OnEnable());
    }

    public void Deactivate(Component component)
    {
        if (!component.Live)
        {
            return;
        }

        component.Live = false;
        Leave(component);
        world.Call(component, static c => c.OnDisable());
    }

    /// <summary>
    /// Shows or hides the components of a subtree whose state just changed. Children hidden on
    /// their own did not change, so they are left alone; the callbacks may change the tree, so
    /// each node is checked again before it is visited.
    /// </summary>
    public void Propagate(SceneObject node, bool active)
    {
        if (node.IsDestroyed || node.ActiveInHierarchy != active)
        {
            return;
        }

        foreach (var component in node.Components.ToArray())
        {
            if (active)
            {
                Activate(component);
            }
            else
            {
                Deactivate(component);
            }
        }

        foreach (var child in node.Children.ToArray())
        {
            if (child.Parent == node && child.ActiveSelf)
            {
                Propagate(child, active);
            }
        }
    }

    public void Broadcast(IEnumerable<SceneObject> roots, Action<Component> hook)
    {
        foreach (var root in roots.ToArray())
        {
            BroadcastIn(root, hook);
        }
    }

    /// <summary>Starts everything waiting, including components that earlier Starts add.</summary>
    public void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            batch.Clear();
            batch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var component in batch)
            {
                if (component.Live && !component.Started)
                {
                    component.Started = true;
                    world.Call(component, static c => c.Start());
                }
            }
        }

        batch.Clear();
    }

    public void RunFixedUpdate() => Run(fixedUpdaters, static c => c.FixedUpdate());

    public void RunUpdate() => Run(updaters, static c => c.Update());

    public void RunLateUpdate() => Run(lateUpdaters, static c => c.LateUpdate());

    private void Join(Component component)
    {
        var hooks = ComponentHooks.For(component.GetType());
        if (hooks.Update)
        {
            updaters.Add(component);
        }

        if (hooks.Fixed)
        {
            fixedUpdaters.Add(component);
        }

        if (hooks.Late)
        {
            lateUpdaters.Add(component);
        }

        if (!component.Started)
        {
            pendingStart.Add(component);
        }
    }

    // Only the phases the component joined are searched: destroying a dot leaves several of them
    // at once, and searching every phase list for each was a large share of a move's cost.
    private void Leave(Component component)
    {
        var hooks = ComponentHooks.For(component.GetType());
        if (hooks.Update)
        {
            updaters.Remove(component);
        }

        if (hooks.Fixed)
        {
            fixedUpdaters.Remove(component);
        }

        if (hooks.Late)
        {
            lateUpdaters.Remove(component);
        }

        if (!component.Started)
        {
            pendingStart.Remove(component);
        }
    }

    private void Run(List<Component> members, Action<Component> step)
    {
        batch.Clear();
        batch.AddRange(members);
        foreach (var component in batch)
        {
            if (component.Live && component.Started)
            {
                world.Call(component, step);
            }
        }

        batch.Clear();
    }

    private void BroadcastIn(SceneObject node, Action<Component> hook)
    {
        foreach (var component in node.Components.ToArray())
        {
            if (component.Awoken && !component.Destroyed)
            {
                world.Call(component, hook);
            }
        }

        foreach (var child in node.Children.ToArray())
        {
            BroadcastIn(child, hook);
        }
    }
}
