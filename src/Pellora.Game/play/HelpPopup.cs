using System.Collections;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>
/// The intro popup of a tutorial level. Its "Next" button appears as soon as the animation has
/// acted out its idea once, so the player sees the whole idea before moving on without waiting
/// through the rest of the pass; the animation keeps looping. The
/// back key acts as "Next" once the button is there: it never leaves the lesson half set up.
/// </summary>
public sealed class HelpPopup : Component
{
    /// <summary>The animation the popup shows.</summary>
    public TutorialAnimation? tutorialAnimation;

    /// <summary>The "Next" button.</summary>
    public SceneObject? button;

    /// <summary>Plays the animation for the lesson's intro, the button hidden until it has shown its idea.</summary>
    public void Tutorial()
    {
        StopAllCoroutines();
        StartCoroutine(Present());
    }

    /// <summary>The animation the popup was opened for.</summary>
    public AnimationNames GetPresentAnimation() => Help.instance?.presentAnimation ?? default;

    public void Next()
    {
        Help.instance?.Show(0f);
        tutorialAnimation?.Stop();
        gameObject.GetComponent<AnimationManager>()?.CloseMenu();
    }

    protected override void Update()
    {
        if (World.Input.BackKeyDown && button is { ActiveSelf: true } && AnimationManager.Top() == gameObject.GetComponent<AnimationManager>())
        {
            Next();
        }
    }

    private IEnumerator Present()
    {
        button?.SetActive(false);
        var help = Help.instance;
        if (tutorialAnimation is { } animation)
        {
            animation.gameObject.SetActive(true);
            animation.Play(true);
            if (help is not null)
            {
                help.textTypeFinish = true;
            }

            // The scene writes its script when it first updates, which may be after this starts.
            var scene = animation.gameObject.GetComponentInChildren<DemoScene>();
            while (animation.passes < 1 && animation.phase < (scene?.ideaShown ?? 1f))
            {
                yield return null;
            }
        }

        if (help is not null)
        {
            help.textTypeFinish = false;
        }

        button?.SetActive(true);
    }
}
