using Pellora.Engine.Audio;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Routines;
using Pellora.Engine.Storage;
using Pellora.Engine.Timing;

namespace Pellora.Engine.Scene;

/// <summary>
/// One running scene and the services it sees: its objects, clocks, routines, input, store and
/// platform. A host drives it one frame at a time through <see cref="Frame"/>.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> phase = [];
    private readonly List<(SceneObject Target, double At)> delayedDestroys = [];
    private readonly List<SceneObject> destroyQueue = [];

    public World(Services services)
    {
        Services = services;
        Routines = new RoutineScheduler(this);
        Tweens = new Animation.TweenRunner(this);
    }

    public Services Services { get; }

    public GameTime Time { get; } = new();

    public RoutineScheduler Routines { get; }

    public Animation.TweenRunner Tweens { get; }

    public GameInput Input => Services.Input;

    public ISettingsStore Store => Services.Store;

    public GameRandom Random => Services.Random;

    public IResources Resources => Services.Resources;

    public IAudio Audio => Services.Audio;

    public GameLog Log => Services.Log;

    public ScreenInfo Screen => Services.Screen;

    public Physics2D Physics { get; } = new();

    /// <summary>Everything the host draws this frame, in the order it was enabled.</summary>
    public List<Rendering.Drawable> Drawables { get; } = [];

    public List<Rendering.Canvas> Canvases { get; } = [];

    public Rendering.Camera? MainCamera { get; set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Set by hosts that want a failing routine or component to stop the run (tests).</summary>
    public bool ThrowOnError { get; set; }

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name);
        roots.Add(created);
        if (parent is not null)
        {
            created.SetParent(parent);
        }

        return created;
    }

    /// <summary>Finds an active root-level or nested object by name, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Removes the object and its children at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(SceneObject? target, double delay = 0)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (delay > 0)
        {
            delayedDestroys.Add((target, GameTime.Deadline(Time.time, delay)));
            return;
        }

        if (!target.DestroyPending)
        {
            target.DestroyPending = true;
            destroyQueue.Add(target);
        }
    }

    /// <summary>Removes the object and its children at once.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        foreach (var child in target.Children.ToArray())
        {
            DestroyImmediate(child);
        }

        var wasActive = target.ActiveInHierarchy;
        foreach (var component in target.Components.ToArray())
        {
            if (wasActive && component.enabled && component.Awoken)
            {
                Call(component.OnDisable);
            }

            RoutineScheduler.StopAll(component);
            if (component.Awoken)
            {
                Call(component.OnDestroy);
            }

            component.Destroyed = true;
            Forget(component);
        }

        target.IsDestroyed = true;
        target.DetachFromParent();
        roots.Remove(target);
        Physics.Forget(target);
    }

    /// <summary>One frame: fixed steps, input, start, update, routines, late update, drawing, end of frame.</summary>
    public void Frame(float realDelta, Action? draw = null)
    {
        realDelta = Math.Clamp(realDelta, 0f, GameTime.MaximumDeltaTime);
        var time = Time;
        time.frameCount++;
        time.unscaledDeltaTime = realDelta;
        time.unscaledTime += realDelta;
        var scaled = realDelta * Math.Max(0f, time.timeScale);
        time.frameDelta = scaled;
        var frameStart = time.time;

        time.FixedAccumulator += scaled;
        while (time.FixedAccumulator >= GameTime.FixedStep - 1e-9)
        {
            time.FixedAccumulator -= GameTime.FixedStep;
            time.fixedStepCount++;
            time.fixedTime += GameTime.FixedStep;
            time.time = time.fixedTime;
            time.InFixedStep = true;
            RunPhase(fixedUpdaters, static c => c.FixedUpdate());
            Routines.RunFixedStep();
            time.InFixedStep = false;
        }

        time.time = frameStart + scaled;
        Input.BeginFrame();
        RunStarts();
        RunPhase(updaters, static c => c.Update());
        Tweens.Update();
        Routines.RunFrame();
        RunPhase(lateUpdaters, static c => c.LateUpdate());
        draw?.Invoke();
        Routines.RunEndOfFrame();
        RunDestroys();
    }

    public void ApplicationPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));

    public void ApplicationQuit() => Broadcast(c => c.OnApplicationQuit());

    internal void ReportError(Exception error)
    {
        Log.Error(error.ToString());
        if (ThrowOnError)
        {
            throw new ComponentFailedException("A component failed: " + error.Message, error);
        }
    }

    internal void ComponentAdded(Component component)
    {
        if (component.gameObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void Reparented(SceneObject target, SceneObject? parent)
    {
        if (parent is null)
        {
            if (!roots.Contains(target))
            {
                roots.Add(target);
            }
        }
        else
        {
            roots.Remove(target);
        }
    }

    internal void ActiveChanged(SceneObject target, bool wasActive)
    {
        var isActive = target.ActiveInHierarchy;
        if (wasActive == isActive)
        {
            return;
        }

        Walk(target, node =>
        {
            foreach (var component in node.Components.ToArray())
            {
                if (!component.enabled)
                {
                    continue;
                }

                if (isActive)
                {
                    Activate(component);
                }
                else
                {
                    Deactivate(component);
                }
            }
        }, isActive);
    }

    internal void EnabledChanged(Component component, bool wasActive)
    {
        if (component.IsActiveAndEnabled && !wasActive)
        {
            Activate(component);
        }
        else if (!component.IsActiveAndEnabled && wasActive)
        {
            Deactivate(component);
        }
    }

    private static SceneObject? FindIn(SceneObject node, string name)
    {
        if (node.Name == name && !node.IsDestroyed)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FindIn(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Walk(SceneObject node, Action<SceneObject> visit, bool onlyActiveChildren)
    {
        visit(node);
        foreach (var child in node.Children.ToArray())
        {
            if (!onlyActiveChildren || child.ActiveSelf)
            {
                Walk(child, visit, onlyActiveChildren);
            }
        }
    }

    private void Activate(Component component)
    {
        if (!component.Awoken)
        {
            component.Awoken = true;
            Call(component.Awake);
        }

        if (component.Destroyed || !component.IsActiveAndEnabled)
        {
            return;
        }

        Call(component.OnEnable);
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

        if (!component.Started && !pendingStart.Contains(component))
        {
            pendingStart.Add(component);
        }
    }

    private void Deactivate(Component component)
    {
        if (!component.Awoken)
        {
            return;
        }

        Call(component.OnDisable);
        Forget(component);
    }

    private void Forget(Component component)
    {
        updaters.Remove(component);
        fixedUpdaters.Remove(component);
        lateUpdaters.Remove(component);
        pendingStart.Remove(component);
    }

    private void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            phase.Clear();
            phase.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var component in phase)
            {
                if (!component.Started && component.IsActiveAndEnabled && !component.Destroyed)
                {
                    component.Started = true;
                    Call(component.Start);
                }
            }
        }

        phase.Clear();
    }

    private void RunPhase(List<Component> components, Action<Component> step)
    {
        phase.Clear();
        phase.AddRange(components);
        foreach (var component in phase)
        {
            if (component.Started && component.IsActiveAndEnabled && !component.Destroyed)
            {
                try
                {
                    step(component);
                }
                catch (Exception error) when (!ThrowOnError)
                {
                    ReportError(error);
                }
            }
        }

        phase.Clear();
    }

    private void RunDestroys()
    {
        var kept = 0;
        for (var i = 0; i < delayedDestroys.Count; i++)
        {
            var entry = delayedDestroys[i];
            if (Time.time >= entry.At)
            {
                Destroy(entry.Target);
            }
            else
            {
                delayedDestroys[kept++] = entry;
            }
        }

        delayedDestroys.RemoveRange(kept, delayedDestroys.Count - kept);

        // Indexed, so objects that an OnDestroy destroys in turn go in this frame too.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyImmediate(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var root in roots.ToArray())
        {
            Walk(root, node =>
            {
                foreach (var component in node.Components.ToArray())
                {
                    if (component.Awoken && !component.Destroyed)
                    {
                        Call(() => call(component));
                    }
                }
            }, false);
        }
    }

    private void Call(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (!ThrowOnError)
        {
            ReportError(error);
        }
    }
}
