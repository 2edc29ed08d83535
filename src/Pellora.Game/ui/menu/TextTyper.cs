using System.Collections;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Types a tutorial's text out letter by letter, its button hidden until the text is complete,
/// so the player reads before moving on.
/// </summary>
public sealed class TextTyper : Component
{
    public float letterPause = 0.2f;
    public SceneObject? button;

    /// <summary>The whole text is shown: the tutorial may go on.</summary>
    public bool finished;

    private TextLabel? label;
    private string message = "";

    protected override void Start()
    {
        label = gameObject.GetComponent<TextLabel>();
        if (label is null)
        {
            return;
        }

        message = label.text;
        label.text = "";
        button?.SetActive(false);
        StartCoroutine(TypeText());
    }

    private IEnumerator TypeText()
    {
        foreach (var letter in message)
        {
            label!.text += letter;
            yield return null;
            yield return Wait.Seconds(letterPause);
        }

        finished = true;
        button?.SetActive(true);
    }
}
