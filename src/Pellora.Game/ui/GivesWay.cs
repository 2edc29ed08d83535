using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// A popup that opens another of the same size over itself steps out of sight while that one shows,
/// so the screen has one ribbon and one close button, and comes back as it was once it closes.
/// </summary>
public sealed class GivesWay : Component
{
    /// <summary>The name of the popup, beside this one, that it gives way to.</summary>
    public string to = "";

    private SceneObject? other;
    private Canvas? canvas;

    protected override void Start()
    {
        other = gameObject.Parent?.Find(to);
        canvas = gameObject.GetComponent<Canvas>();
    }

    protected override void LateUpdate()
    {
        var shown = other?.ActiveSelf != true;
        if (canvas is not null && canvas.enabled != shown)
        {
            canvas.enabled = shown;
        }
    }

    protected override void OnDisable()
    {
        if (canvas is not null)
        {
            canvas.enabled = true;
        }
    }
}
