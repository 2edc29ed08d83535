using System.Collections;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>A short message at the bottom of the screen that goes away by itself.</summary>
public sealed class ToastMessage : Component
{
    public static ToastMessage? Instance;

    public SceneObject? bubble;
    public TextLabel? label;
    public float shownFor = 2f;

    /// <summary>Every text shown, oldest first, for tools that follow what the player was told.</summary>
    public List<string> shown = [];

    private Routine? hiding;

    public void Show(string text)
    {
        shown.Add(text);
        if (label is not null)
        {
            label.text = text;
        }

        bubble?.SetActive(true);
        StopCoroutine(hiding);
        hiding = StartCoroutine(Hide());
    }

    protected override void Awake() => Instance = this;

    private IEnumerator Hide()
    {
        yield return Wait.Realtime(shownFor);
        bubble?.SetActive(false);
    }
}
