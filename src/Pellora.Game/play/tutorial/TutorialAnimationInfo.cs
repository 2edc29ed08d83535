using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>
/// The "How to play" gallery: every intro animation in turn, looping, with a line saying what it
/// shows. The arrows wrap at both ends, so a player can leaf through the lessons either way.
/// </summary>
public sealed class TutorialAnimationInfo : Component
{
    public int totalAnimations = 13;
    public int animationIndex;

    /// <summary>One description term per animation, in <see cref="AnimationNames"/> order.</summary>
    public string[] messages = [];

    /// <summary>The description label and the term it shows; the animations, each found under its name.</summary>
    public TextLabel? description;
    public string term = "";
    public SceneObject? animations;
    public TextLabel? page;

    public void NextAnimation()
    {
        animationIndex = (animationIndex + 1) % totalAnimations;
        Show();
    }

    public void PreviousAnimation()
    {
        animationIndex = (animationIndex + totalAnimations - 1) % totalAnimations;
        Show();
    }

    /// <summary>The animation showing now, or null while the gallery has none for the index.</summary>
    public TutorialAnimation? Current => animations?.Find(((AnimationNames)animationIndex).ToString())?.GetComponent<TutorialAnimation>();

    protected override void OnEnable() => Show();

    private void Show()
    {
        var name = ((AnimationNames)animationIndex).ToString();
        if (animations is not null)
        {
            foreach (var child in animations.Children)
            {
                var shown = child.Name == name;
                child.SetActive(shown);
                var clock = child.GetComponent<TutorialAnimation>();
                if (shown)
                {
                    clock?.Play(true);
                }
                else
                {
                    clock?.Stop();
                }
            }
        }

        if (animationIndex < messages.Length)
        {
            term = messages[animationIndex];
        }

        if (description is not null)
        {
            // Broken into even lines here, as one long line would be shrunk past reading.
            description.text = TextLines.Balanced(Localization.Get(term), 34);
        }

        if (page is not null)
        {
            page.text = string.Create(CultureInfo.InvariantCulture, $"{animationIndex + 1} / {totalAnimations}");
        }
    }
}
