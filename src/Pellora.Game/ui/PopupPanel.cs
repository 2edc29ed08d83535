using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>A popup's way in and out: it grows in from 0.8 with a little overshoot and fades away.</summary>
public sealed class PopupPanel : Component
{
    public SceneObject? panel;

    private readonly Dictionary<Drawable, float> alphas = [];
    private bool closing;

    /// <summary>Counts the closes, so that the fade of one that was cut short never touches the next.</summary>
    private int closes;

    /// <summary>
    /// How far the popup has faded, from 1 (shown) to 0 (gone): pieces that set their own transparency
    /// every frame multiply by it, or they would stay fully shown while the rest of the popup fades.
    /// </summary>
    public float fade { get; private set; } = 1f;

    /// <summary>Fades the popup out, then hides it as it was built, ready to open again.</summary>
    public void Close()
    {
        if (closing || !gameObject.ActiveSelf)
        {
            return;
        }

        closing = true;
        alphas.Clear();
        Collect(gameObject);

        // One tween of no piece drives the whole fade: a piece's own tweens (a firework's flash and
        // shell) are killed and replaced as it plays, and the popup must still finish hiding.
        var close = ++closes;
        World.Tweens.Value(1f, 0f, 0.2f, Ease.linear, value =>
        {
            if (close == closes)
            {
                Fade(value);
            }
        }).SetUnscaled().OnComplete(() =>
        {
            if (close == closes)
            {
                gameObject.SetActive(false);
            }
        });
    }

    protected override void OnEnable()
    {
        if (panel is null)
        {
            return;
        }

        panel.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        World.Tweens.Scale(panel, Vector3.One, 0.3f, Ease.easeOutBack).SetUnscaled();
    }

    // Hidden by its fade or from outside halfway through it: either way it is ready to open again as built.
    protected override void OnDisable()
    {
        if (!closing)
        {
            return;
        }

        closes++;
        foreach (var (drawable, alpha) in alphas)
        {
            drawable.color = drawable.color.WithAlpha(alpha);
        }

        alphas.Clear();
        closing = false;
        fade = 1f;
    }

    private void Fade(float value)
    {
        fade = value;
        foreach (var (drawable, alpha) in alphas)
        {
            drawable.color = drawable.color.WithAlpha(alpha * value);
        }
    }

    private void Collect(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Drawable drawable)
            {
                alphas[drawable] = drawable.color.a;
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }
}
