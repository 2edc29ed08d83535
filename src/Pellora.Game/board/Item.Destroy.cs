using System.Collections;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>A dot's destruction and what special dots set off when they go.</summary>
public sealed partial class Item
{
    /// <summary>A striped dot that has already fired because a sweep reached it.</summary>
    public bool extraChecked;

    /// <summary>The burst a package gives off as it goes.</summary>
    public Template? fireworkEffect;

    private bool destroyAnimationEnded;

    public bool IsExtraItem() => CurrentType is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED;

    /// <summary>
    /// Starts the dot's destruction; asking again while it goes does nothing. With <paramref name="directly"/>
    /// a striped dot fires its own line. The animation name and effect flag are taken and not used.
    /// </summary>
    public void DestroyItem(bool showScore = false, string anim_name = "", bool explEffect = false, bool directly = false)
    {
        if (destroying || gameObject.IsDestroyed)
        {
            return;
        }

        // Ends the idle squash, which would otherwise keep scaling a dot that is going.
        StopAllCoroutines();
        destroying = true;
        destroyAnimationEnded = false;
        if (square.item == this)
        {
            square.item = null;
        }

        StartCoroutine(DestroySequence(showScore, directly));
    }

    public void DestroyHorizontal(bool boost) => StartCoroutine(Sweep(true, boost));

    public void DestroyVertical(bool boost) => StartCoroutine(Sweep(false, boost));

    /// <summary>Clears the 3 × 3 block around the package, then the package itself.</summary>
    public void DestroyPackage()
    {
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(sounds.destroyPackage);
        foreach (var dot in Level.GetItemsAround(square))
        {
            if (dot.CurrentType is not (ItemsTypes.CHOCOBOMB or ItemsTypes.INGREDIENT))
            {
                dot.DestroyItem(true, "destroy_package", false, false);
            }
        }

        sounds?.PlayOneShot(sounds.explosion);
        CurrentType = ItemsTypes.NONE;
        DestroyItem();
    }

    /// <summary>Clears every dot of colour p; striped dots of that colour go without firing.</summary>
    public void DestroyColor(int p)
    {
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(sounds.colorBombExpl);
        foreach (var dot in Level.GetItems())
        {
            if (dot.COLOR == p)
            {
                dot.DestroyItem(true, "", true, false);
            }
        }
    }

    /// <summary>A colour bomb going off against another dot: what happens depends on that dot's kind.</summary>
    public void CheckChocoBomb(Item item1, Item? item2)
    {
        if (item1.CurrentType != ItemsTypes.CHOCOBOMB || item2 is null || item2.CurrentType == ItemsTypes.INGREDIENT)
        {
            return;
        }

        var level = Level;
        switch (item2.CurrentType)
        {
            case ItemsTypes.NONE:
                DestroyColor(item2.COLOR);
                break;
            case ItemsTypes.VERTICAL_STRIPPED:
            case ItemsTypes.HORIZONTAL_STRIPPED:
                level.SetTypeByColor(item2.COLOR, ItemsTypes.HORIZONTAL_STRIPPED);
                break;
            case ItemsTypes.PACKAGE:
                level.SetTypeByColor(item2.COLOR, ItemsTypes.PACKAGE);
                break;
            case ItemsTypes.CHOCOBOMB:
                level.DestroyDoubleBomb(item1.square.col);
                break;
        }

        item1.DestroyItem(false, "", false, false);
    }

    /// <summary>Plays a destroy clip; a dot without that clip has no animation to wait for.</summary>
    public void PlayDestroyAnimation(string anim_name)
    {
        anim?.SetTrigger(anim_name);
        if (anim?.CurrentClip?.name != anim_name)
        {
            destroyAnimationEnded = true;
        }
    }

    /// <summary>Takes the dot off quietly: no score, no effects, gone a second later.</summary>
    public void SmoothDestroy()
    {
        if (destroying || gameObject.IsDestroyed)
        {
            return;
        }

        // Marked finished as well as destroying: nothing waits on a quiet removal.
        destroying = true;
        animationFinished = true;
        if (square.item == this)
        {
            square.item = null;
        }

        anim?.SetTrigger("disAppear");
        World.Destroy(gameObject, 1);
    }

    /// <summary>Called by the end of the dot's destroy clip.</summary>
    public void OnDestroyAnimationEnd() => destroyAnimationEnded = true;

    private IEnumerator DestroySequence(bool showScore, bool directly)
    {
        var level = Level;
        anim?.SetTrigger("IdleStop");
        var caged = CurrentType is not (ItemsTypes.CHOCOBOMB or ItemsTypes.INGREDIENT)
            && square.type == SquareTypes.WIREBLOCK && square.cageHP >= 1;

        // A cage that holds keeps its dot as it was: checked before any destroy clip has shrunk it away.
        if (caged)
        {
            destroying = false;
            square.item = this;
            StartIdleAnim();
            yield break;
        }

        if (IsExtraItem())
        {
            PlayDestroyAnimation("destroy");
        }
        else if (CurrentType == ItemsTypes.PACKAGE)
        {
            PlayDestroyAnimation("destroy");
            yield return Wait.Seconds(0.1);
            ShowEffect(fireworkEffect, COLOR >= 0 && COLOR < level.scoresColors.Length ? level.scoresColors[COLOR] : null);
        }

        if (CurrentType is not (ItemsTypes.CHOCOBOMB or ItemsTypes.INGREDIENT))
        {
            PlayDestroyAnimation("destroy");
            if (COLOR >= 0 && COLOR < level.itemsEffects.Length)
            {
                ShowEffect(level.itemsEffects[COLOR], null);
            }

            var sounds = SoundBase.Instance;
            sounds?.PlayLimitSound(sounds.destroy);
        }

        TakeTimeBonus(level);
        if (showScore)
        {
            level.PopupScore(level.scoreForItem, gameObject.Position, COLOR);
        }

        level.CheckCollectedTarget(this);
        while (CurrentType == ItemsTypes.NONE && !destroyAnimationEnded)
        {
            yield return Wait.FixedStep;
        }

        square.DestroyBlock();
        if (directly && CurrentType == ItemsTypes.VERTICAL_STRIPPED)
        {
            DestroyVertical(false);
        }
        else if (directly && CurrentType == ItemsTypes.HORIZONTAL_STRIPPED)
        {
            DestroyHorizontal(false);
        }

        if (CurrentType == ItemsTypes.CHOCOBOMB && level.gameStatus == GameState.PreWinAnimations)
        {
            CheckChocoBomb(this, level.GetRandomItems(1).FirstOrDefault());
        }
        else if (CurrentType == ItemsTypes.PACKAGE)
        {
            DestroyPackage();
        }

        if (NextType != ItemsTypes.NONE)
        {
            PassOnNextType();
        }

        // Set last rather than by the clip's end, so the board does not fall into this cell before
        // its block has broken and a pending kind has been passed on.
        animationFinished = true;
        World.Destroy(gameObject);
    }

    private IEnumerator Sweep(bool horizontal, bool boost)
    {
        var level = Level;
        var sounds = SoundBase.Instance;
        sounds?.PlayLimitSound(sounds.strippedExplosion);
        level.StrippedShow(gameObject, horizontal);
        var cells = horizontal ? level.GetRowSquare(square.row) : level.GetColumnSquare(square.col);
        foreach (var cell in cells)
        {
            if (cell == square)
            {
                continue;
            }

            if (cell.item is { } other)
            {
                if (other.CurrentType is ItemsTypes.CHOCOBOMB or ItemsTypes.INGREDIENT || !cell.CheckDamage(5))
                {
                    continue;
                }

                if (!other.IsExtraItem())
                {
                    other.DestroyItem(true, "", false, true);
                }
                else if (!other.extraChecked)
                {
                    // The crossing line fires now; the dot itself goes at the end of that sweep.
                    other.extraChecked = true;
                    if (other.CurrentType == ItemsTypes.VERTICAL_STRIPPED)
                    {
                        other.DestroyHorizontal(false);
                    }
                    else
                    {
                        other.DestroyVertical(false);
                    }
                }
            }
            else if (cell.type is SquareTypes.BLOCK or SquareTypes.SOLIDBLOCK or SquareTypes.THRIVING)
            {
                cell.DestroyBlock();
            }
        }

        yield return Wait.FixedStep;
        if (!boost)
        {
            DestroyItem(true, "", false, true);
        }
    }

    /// <summary>A time level's bonus marker on the dot adds five seconds while the level is played.</summary>
    private void TakeTimeBonus(LevelManager level)
    {
        if (level.limitType != LIMIT.TIME || gameObject.Find(TimeBonusName) is not { } bonus)
        {
            return;
        }

        bonus.SetParent(gameObject.Parent, true);
        bonus.GetComponent<Engine.Animation.Animator>()?.SetTrigger("5secfly");
        World.Destroy(bonus, 1);
        if (level.gameStatus == GameState.Playing)
        {
            level.Limit += 5;
        }
    }

    /// <summary>A dot that was promised a kind leaves a dot of its colour with that kind in its cell.</summary>
    private void PassOnNextType()
    {
        var heir = square.GenItem(true);
        if (heir is null)
        {
            return;
        }

        heir.NextType = NextType;
        heir.COLOR = COLOR;
        if (COLOR >= 0 && COLOR < Style.Item_sprites.Length)
        {
            // The colour chosen when the new dot starts would otherwise replace the one it inherits.
            heir.defColor = COLOR;
        }

        heir.ChangeType();
    }

    private void ShowEffect(Template? effect, Rgba? tint)
    {
        if (effect is null)
        {
            return;
        }

        var shown = effect(World);
        shown.Position = gameObject.Position;
        if (tint is not null && shown.GetComponent<ParticleBurst>() is { } burst)
        {
            burst.tint = tint.Value;
        }

        World.Destroy(shown, 1);
    }
}
