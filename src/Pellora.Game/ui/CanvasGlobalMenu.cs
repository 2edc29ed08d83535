using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>The root of every popup; a popup is one of its children, found by name.</summary>
public sealed class CanvasGlobalMenu : Component
{
    public static CanvasGlobalMenu? Instance;

    public SceneObject? menuComplete;
    public SceneObject? menuFailed;
    public SceneObject? menuPause;

    /// <summary>Shows the popup named so; a missing popup is skipped.</summary>
    public void OpenPopup(string name) => gameObject.Find(name)?.SetActive(true);

    public void Show(string name, bool shown) => gameObject.Find(name)?.SetActive(shown);

    protected override void Awake() => Instance = this;
}
