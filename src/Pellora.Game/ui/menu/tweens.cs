using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// The entrance of an interface object, played each time it is shown: it starts a little off its
/// place and slides home with a slight overshoot, or fades up, or grows from nothing. Objects of
/// the staggered kinds 6 to 10 on one screen arrive one after another.
/// </summary>
#pragma warning disable CS8981 // The game's own name for the component.
public sealed class tweens : Component
#pragma warning restore CS8981
{
    /// <summary>Grow time of <see cref="Tweenbuttons.IconScaleLoop"/>: the tween library's default.</summary>
    public const float DefaultTime = 1f;

    public Tweenbuttons buttonTween;
    public Tweentype selectTweentyep = Tweentype.linear;
    public Vector3 startPos;

    /// <summary>Each kind's shift from home, whether it goes to the local origin instead of home, its time and delay.</summary>
    public static (Vector2 Shift, bool ToOrigin, float Time, float Delay) Entrance(Tweenbuttons kind) => kind switch
    {
        Tweenbuttons.inGameEndScroller => (Vector2.Zero, true, 0.5f, 0f),
        Tweenbuttons.slideToLeftSide => (new(-20f, 0f), false, 0.5f, 0f),
        Tweenbuttons.slideToRightSide => (new(20f, 0f), false, 0.5f, 0f),
        Tweenbuttons.bringToTop or Tweenbuttons.bringToTop_01 => (new(0f, 40f), false, 0.7f, 0f),
        Tweenbuttons.bringToDown => (new(0f, -40f), false, 0.7f, 0f),
        Tweenbuttons.alphaUpside => (Vector2.Zero, false, 1f, 0f),
        Tweenbuttons.bringToTop_02 => (new(0f, 40f), false, 0.7f, 0.1f),
        Tweenbuttons.bringToTop_03 => (new(0f, 40f), false, 0.7f, 0.2f),
        Tweenbuttons.bringToTop_04 => (new(0f, 40f), false, 0.7f, 0.3f),
        Tweenbuttons.bringToTop_05 => (new(0f, 40f), false, 0.7f, 0.4f),
        Tweenbuttons.slideToRightSide_01 => (new(40f, 0f), false, 0.5f, 1.2f),
        _ => (Vector2.Zero, false, DefaultTime, 0f),
    };

    protected override void OnEnable()
    {
        var self = gameObject;
        startPos = self.LocalPosition;
        if (buttonTween == Tweenbuttons.IconScaleLoop)
        {
            self.LocalScale = Vector3.One;
            var full = self.LocalScale;
            self.LocalScale = Vector3.Zero;
            World.Tweens.Scale(self, full, DefaultTime, (Ease)selectTweentyep).SetUnscaled();
            return;
        }

        var (shift, toOrigin, time, delay) = Entrance(buttonTween);
        var target = buttonTween switch
        {
            _ when toOrigin => Vector3.Zero,
            Tweenbuttons.alphaUpside => startPos with { Y = 0f },
            _ => startPos,
        };
        self.LocalPosition = startPos + new Vector3(shift, 0f);
        World.Tweens.LocalMove(self, target, time, Ease.easeInOutBack).SetDelay(delay).SetUnscaled();
        if (buttonTween == Tweenbuttons.alphaUpside && self.GetComponent<Drawable>() is { } drawable)
        {
            var alpha = drawable.color.a;
            drawable.color = drawable.color.WithAlpha(0f);
            World.Tweens.Fade(drawable, alpha, time, Ease.easeInOutCubic).SetUnscaled();
        }
    }

    // Hidden mid-way, the object is put where its entrance ends, so the next showing starts from home.
    protected override void OnDisable() => World.Tweens.Kill(gameObject, complete: true);
}
