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
public sealed partial class World
{
    private readonly List<SceneObject> roots = [];
    private readonly List<(SceneObject Target, double At)> delayedDestroys = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly ComponentLifecycle lifecycle;

    public World(Services services)
    {
        Services = services;
        lifecycle = new ComponentLifecycle(this);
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

    /// <summary>Finds a root-level or nested object by name, depth first, shown or hidden.</summary>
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

        // Marked first, so an OnDisable or OnDestroy that destroys the object again does nothing.
        target.IsDestroyed = true;
        while (target.Children.Count > 0)
        {
            DestroyImmediate(target.Children[0]);
        }

        // Indexed, so a component that OnDisable or OnDestroy adds here goes as well.
        for (var i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            lifecycle.Deactivate(component);
            component.Destroyed = true;
            if (component.Awoken)
            {
                Call(component, static c => c.OnDestroy());
            }

            RoutineScheduler.StopAll(component);
        }

        target.DetachFromParent();
        roots.Remove(target);
    }

    /// <summary>One frame: start, fixed steps, input, start, update, routines, late update, drawing, end of frame.</summary>
    public void Frame(float realDelta, Action? draw = null)
    {
        realDelta = Math.Clamp(realDelta, 0f, GameTime.MaximumDeltaTime);
        var time = Time;
        time.frameCount++;
        time.unscaledDeltaTime = realDelta;
        time.unscaledTime += realDelta;
        var scaled = realDelta * Math.Max(0f, time.timeScale);
        time.frameDelta = scaled;
        var now = time.time + scaled;
        time.time = now;
        AdvanceSceneLoad();

        // Start comes before the first FixedUpdate, so a new component takes part in this frame's steps.
        lifecycle.RunStarts();
        RunFixedSteps(scaled);
        time.time = now;
        Input.BeginFrame();
        lifecycle.RunStarts();
        lifecycle.RunUpdate();
        Tweens.Update();
        Routines.RunFrame();
        lifecycle.RunLateUpdate();
        draw?.Invoke();
        Routines.RunEndOfFrame();
        RunDestroys();
        ApplySceneLoad();
    }

    public void ApplicationPause(bool paused) => lifecycle.Broadcast(roots, c => c.OnApplicationPause(paused));

    public void ApplicationQuit() => lifecycle.Broadcast(roots, static c => c.OnApplicationQuit());

    /// <summary>Logs a failure; a world that throws on errors then ends the run with it.</summary>
    internal void ReportError(Exception error)
    {
        Log.Error(error.ToString());
        if (ThrowOnError)
        {
            throw new ComponentFailedException("A component failed: " + error.Message, error);
        }
    }

    /// <summary>Runs one lifecycle method, so that a failing component costs a log line, not the frame.</summary>
    internal void Call(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception error) when (error is not ComponentFailedException)
        {
            ReportError(error);
        }
    }

    internal void ComponentAdded(Component component) => lifecycle.Activate(component);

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
        if (wasActive != isActive)
        {
            lifecycle.Propagate(target, isActive);
        }
    }

    internal void EnabledChanged(Component component)
    {
        if (component.IsActiveAndEnabled)
        {
            lifecycle.Activate(component);
        }
        else
        {
            lifecycle.Deactivate(component);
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

    private void RunFixedSteps(float scaled)
    {
        var time = Time;
        time.FixedAccumulator += scaled;
        while (time.FixedAccumulator >= GameTime.FixedStep - 1e-9)
        {
            time.FixedAccumulator -= GameTime.FixedStep;
            time.fixedStepCount++;
            time.fixedTime += GameTime.FixedStep;
            time.time = time.fixedTime;
            time.InFixedStep = true;
            lifecycle.RunFixedUpdate();
            Routines.RunFixedStep();
            time.InFixedStep = false;
        }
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
}
