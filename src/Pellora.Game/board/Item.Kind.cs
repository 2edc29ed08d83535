using System.Collections;
using System.Numerics;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>A dot taking a special kind: striped, package, colour bomb or bomb.</summary>
public sealed partial class Item
{
    /// <summary>Shown for two seconds where a dot becomes striped.</summary>
    public Template? appearingEffect;

    private const string AppearClip = "appear";

    /// <summary>The striped decoration: arrows along the sweep and a glow.</summary>
    public Template? stripesWrappEffect;

    /// <summary>Takes <see cref="NextType"/> as the dot's kind once its appear animation has played.</summary>
    public void ChangeType()
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        StartCoroutine(ChangeTypeCor());
    }

    /// <summary>Dresses the dot as striped in the given direction.</summary>
    public void StripeEffect(ItemsTypes kind)
    {
        if (stripesWrappEffect is not null && gameObject.Find("Sprite") is { } picture)
        {
            var decoration = stripesWrappEffect(World);
            decoration.SetParent(picture);
            decoration.LocalPosition = Vector3.Zero;
            decoration.LocalScale = Vector3.One;
            if (kind == ItemsTypes.HORIZONTAL_STRIPPED && decoration.GetComponent<StripesWrappEffect>() is { } stripes)
            {
                decoration.LocalRotation = 90f;
                if (stripes.lines is not null)
                {
                    stripes.lines.LocalPosition += new Vector3(0.05f, 0f, 0f);
                }
            }
        }

        sprRenderer.sortingOrder = 3;
        if (appearingEffect is not null)
        {
            var effect = appearingEffect(World);
            effect.Position = gameObject.Position;
            World.Destroy(effect, 2);
        }
    }

    // Level designers, tests and the command line's placements set debugType to convert a dot
    // while the level is played.
    protected override void Update()
    {
        if (debugType != CurrentType && NextType != debugType && CurrentType != ItemsTypes.INGREDIENT
            && !destroying && LevelManager.Instance?.gameStatus == GameState.Playing)
        {
            NextType = debugType;
            ChangeType();
        }
    }

    private IEnumerator ChangeTypeCor()
    {
        var kind = NextType;
        if (kind == ItemsTypes.NONE)
        {
            yield break;
        }

        if (kind is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED)
        {
            StripeEffect(kind);
        }
        else if (kind == ItemsTypes.CHOCOBOMB)
        {
            COLOR = 555;
        }
        else if (kind == ItemsTypes.BOMB)
        {
            // A bomb rests at half scale; the idle animation would otherwise grow it back to its old size.
            StopIdleAnim();
            xScale /= 2f;
            yScale /= 2f;
            gameObject.LocalScale = new Vector3(xScale, yScale, 1f);
        }

        anim?.SetTrigger(AppearClip);
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(sounds.appearStipedColorBomb);
        while (!appeared)
        {
            // A landing squash, a hint pulse or a stopped animator can cut the appear clip short,
            // and then its end event never comes: the dot has appeared all the same, or it would
            // keep its pending kind for good and no chain could ever clear it.
            if (anim?.CurrentClip?.name != AppearClip)
            {
                SetAppeared();
                break;
            }

            yield return Wait.FixedStep;
        }

        if (NextType == ItemsTypes.NONE)
        {
            yield break;
        }

        switch (NextType)
        {
            case ItemsTypes.PACKAGE when COLOR >= 0 && COLOR < packageItems.Length:
                sprRenderer.sprite = packageItems[COLOR];
                break;
            case ItemsTypes.CHOCOBOMB when ChocoBombItems.Length > 0:
                sprRenderer.sprite = ChocoBombItems[0];
                break;
            case ItemsTypes.BOMB when COLOR >= 0 && COLOR < Style.Item_bombs.Length:
                sprRenderer.sprite = Style.Item_bombs[COLOR];
                SetupBomb();
                break;
        }

        CurrentType = debugType = NextType;
        NextType = ItemsTypes.NONE;
    }
}
