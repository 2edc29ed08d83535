namespace Pellora.Engine.Scene;

/// <summary>A scene on its way in: its progress, and whether it may replace the current scene yet.</summary>
public sealed class SceneLoading
{
    /// <summary>The progress a load stops at until its activation is allowed.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoading(Action<World> build, double startedAt)
    {
        Build = build;
        StartedAt = startedAt;
    }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; }

    internal Action<World> Build { get; }

    internal double StartedAt { get; }
}
