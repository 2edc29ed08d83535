using System.Collections;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>
/// The intro popup of a tutorial level. Its animation plays once through before the "Next"
/// button appears, so the player sees the whole idea before moving on, then keeps looping. The
/// back key acts as "Next" once the button is there: it never leaves the lesson half set up.
/// </summary>
public sealed class HelpPopup : Component
{
    /// <summary>The animation the popup shows.</summary>
    public TutorialAnimation? tutorialAnimation;

    /// <summary>The "Next" button.</summary>
    public SceneObject? button;

    /// <summary>Plays the animation for the lesson's intro, the button hidden until its first showing is over.</summary>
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

            while (animation.passes < 1)
            {
                yield return null;
            }

            animation.Play(true);
        }

        if (help is not null)
        {
            help.textTypeFinish = false;
        }

        button?.SetActive(true);
    }
}
