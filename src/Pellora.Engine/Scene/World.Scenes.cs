namespace Pellora.Engine.Scene;

/// <summary>Replacing the scene, and the game's request to end the run.</summary>
public sealed partial class World
{
    /// <summary>Seconds of unscaled time a background load takes to reach its activation point.</summary>
    public const double BackgroundLoadSeconds = 0.5;

    private SceneLoading? sceneLoad;

    /// <summary>True once the game asked to end the run; the host closes the window at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>How many times the scene was replaced, for tools that tell scenes apart.</summary>
    public int SceneCount { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Replaces every root object with the scene <paramref name="build"/> lays out, at the end of this frame.</summary>
    public SceneLoading LoadScene(Action<World> build)
    {
        var load = LoadSceneAsync(build);
        load.progress = SceneLoading.ReadyProgress;
        load.allowSceneActivation = true;
        return load;
    }

    /// <summary>
    /// Starts loading a scene in the background. Its progress climbs to 0.9 and waits there until
    /// <see cref="SceneLoading.allowSceneActivation"/> is set; the scene then replaces the current
    /// one at the end of that frame. A later load replaces one still waiting.
    /// </summary>
    public SceneLoading LoadSceneAsync(Action<World> build)
    {
        sceneLoad = new SceneLoading(build, Time.unscaledTime);
        return sceneLoad;
    }

    private void AdvanceSceneLoad()
    {
        if (sceneLoad is { } load && load.progress < SceneLoading.ReadyProgress)
        {
            var share = (Time.unscaledTime - load.StartedAt) / BackgroundLoadSeconds;
            load.progress = (float)Math.Min(SceneLoading.ReadyProgress, SceneLoading.ReadyProgress * share);
        }
    }

    // The new scene is built at the end of a frame, so no component sees half of the old scene
    // and half of the new one within one frame.
    private void ApplySceneLoad()
    {
        if (sceneLoad is not { allowSceneActivation: true } load || load.progress < SceneLoading.ReadyProgress)
        {
            return;
        }

        sceneLoad = null;
        while (roots.Count > 0)
        {
            DestroyImmediate(roots[^1]);
        }

        delayedDestroys.Clear();
        destroyQueue.Clear();
        Tweens.KillAll();
        Time.timeScale = 1f;
        MainCamera = null;
        SceneCount++;
        load.Build(this);
        load.progress = 1f;
        load.isDone = true;
    }
}
