using System.Collections;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>Boosters: those chosen before the level, and in-level ones that take a cell as their target.</summary>
public sealed partial class LevelManager
{
    /// <summary>The booster button that is armed, if any.</summary>
    public BoostIcon? activatedBoost;

    /// <summary>What <see cref="ActivatedBoost"/> reads when nothing is armed; its type is <see cref="BoostType.None"/>.</summary>
    public BoostIcon? emptyBoostIcon;

    /// <summary>A placed booster whose effect is still playing: no other booster may start until it ends.</summary>
    public BoostIcon? waitingBoost;

    /// <summary>How many dots the start popup's stripes will turn striped as play begins.</summary>
    public int BoostStriped;

    /// <summary>1 when the start popup's colour mix is chosen.</summary>
    public int BoostColorfullBomb;

    public int BoostPackage;

    /// <summary>The clips the extra-moves effects play, by name.</summary>
    public const string MovesAddedClip = "movesAdded";
    public const string SparkleClip = "sparkle";

    /// <summary>The "+5" that pops by the counter when extra moves or seconds arrive.</summary>
    public SceneObject? movesAddedEffect;

    /// <summary>The sparkle that goes with it.</summary>
    public SceneObject? moves_timeAddedEffect;

    /// <summary>Every in-level booster button: arming one hides the others' counts, and a booster tutorial disables them.</summary>
    public UiButton[] boostItemsblockObj = [];

    /// <summary>A booster tutorial's pointer is showing.</summary>
    public bool tuteEnabled;

    /// <summary>False hides the booster buttons.</summary>
    public bool enableInApps = true;

    /// <summary>The effects that play where a booster is placed, and the start popup's colour mix.</summary>
    public Template? bombBoostEffect;
    public Template? shovelBoostEffect;
    public Template? energyBoostEffect;
    public Template? colorMixEffect;

    /// <summary>
    /// The armed booster. Arming locks the other buttons; extra moves and extra seconds apply and are
    /// spent at once; disarming during play spends what was armed (a placement disarms it), so a
    /// booster tapped off again is disarmed directly through <see cref="BoostIcon.UnCheckBoost"/>.
    /// </summary>
    public BoostIcon ActivatedBoost
    {
        get => activatedBoost ?? emptyBoostIcon!;
        set
        {
            var none = value is null || value.type == BoostType.None;
            if (none)
            {
                if (activatedBoost is { type: not BoostType.None } armed && gameStatus == GameState.Playing)
                {
                    InitScript.Instance?.SpendBoost(armed.type);
                }

                UnLockBoosts();
            }

            activatedBoost = none ? null : value;
            if (none)
            {
                return;
            }

            LockBoosts();
            if (value!.type is BoostType.ExtraMoves or BoostType.ExtraTime)
            {
                AddExtraLimit();
                ActivatedBoost = emptyBoostIcon!;
            }
        }
    }

    /// <summary>Every in-level button but the armed one hides its count, so the armed one stands out.</summary>
    public void LockBoosts()
    {
        foreach (var button in boostItemsblockObj)
        {
            if (button.gameObject.GetComponent<BoostIcon>() is { } icon && icon != activatedBoost)
            {
                icon.LockBoost();
            }
        }
    }

    public void UnLockBoosts()
    {
        foreach (var button in boostItemsblockObj)
        {
            button.gameObject.GetComponent<BoostIcon>()?.UnLockBoost();
        }
    }

    /// <summary>Applies the boosters chosen in the start popup; play starts now, or when the colour mix ends.</summary>
    public void SetPreBoosts()
    {
        var profile = InitScript.Instance;
        var mixing = BoostColorfullBomb > 0;
        if (mixing)
        {
            profile?.SpendBoost(BoostType.Colorful_bomb);
            if (colorMixEffect is not null)
            {
                var mix = colorMixEffect(World);
                mix.Position = new Vector3(0f, -5f, 0f);
            }

            BoostColorfullBomb = 0;
        }

        if (BoostStriped > 0)
        {
            profile?.SpendBoost(BoostType.Stripes);
            foreach (var dot in GetRandomItems(BoostStriped))
            {
                dot.NextType = World.Random.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED;
                dot.ChangeType();
            }

            BoostStriped = 0;
            gameStatus = GameState.Playing;
        }
        else if (!mixing || colorMixEffect is null)
        {
            gameStatus = GameState.Playing;
        }
    }

    /// <summary>A third of the dots, one every 0.01 s, take one colour picked at random.</summary>
    public IEnumerator SetColorToRandomItems()
    {
        var colour = World.Random.Range(0, colorLimit);
        var dots = GetRandomItems(GetItems().Count / 3);
        foreach (var dot in dots)
        {
            yield return Wait.Seconds(0.01);
            if (dot.gameObject.IsDestroyed || dot.destroying)
            {
                continue;
            }

            dot.SetColor(colour);
            dot.anim?.SetTrigger("appear");
        }
    }

    /// <summary>
    /// Places the armed targeting booster on the cell. Not while a move resolves: a second clearing
    /// routine over a board already falling would close that move twice.
    /// </summary>
    private void PlaceBoostOnSquare(Square square)
    {
        var armed = ActivatedBoost;
        var (effect, score) = armed.type switch
        {
            BoostType.Bomb => (bombBoostEffect, scoreForBomb),
            BoostType.Shovel => (shovelBoostEffect, scoreForShovel),
            _ => (energyBoostEffect, scoreForEnergy),
        };
        var lesson = Help.instance;
        if (DragBlocked || waitingBoost is not null || effect is null
            || (lesson is { help: true } && square.tutorialType != tutorialHighlet.Highlet))
        {
            return;
        }

        var sounds = SoundBase.Instance;
        if (armed.type is BoostType.Bomb or BoostType.Energy)
        {
            sounds?.PlayOneShot(sounds.boostBomb);
        }

        DragBlocked = true;
        var made = effect(World);
        made.Position = square.gameObject.Position + new Vector3(0f, 0f, -0.5f);
        made.GetComponent<BoostAnimation>()!.square = square;
        waitingBoost = armed;
        ActivatedBoost = emptyBoostIcon!;
        if (lesson is { help: true })
        {
            lesson.Show(0f);
        }

        PopupScore(score, square.gameObject.Position, 0);
    }

    /// <summary>Restarts the clearing routine a moment after a placed booster has done its work.</summary>
    public IEnumerator FindMatchesAfter(double seconds)
    {
        yield return Wait.Seconds(seconds);
        FindMatches();
    }

    /// <summary>The player has picked a cell while a booster tutorial pointed at one: the booster buttons work again.</summary>
    private void EndBoostTutorial()
    {
        emptyBoostIcon?.boostDataEnebale(true);
        foreach (var button in boostItemsblockObj)
        {
            button.interactable = true;
        }
    }

    private void AddExtraLimit()
    {
        var added = limitType == LIMIT.MOVES ? 5 : 30;
        Limit += added;
        if (moves_timeAddedEffect is not null)
        {
            if (!moves_timeAddedEffect.ActiveSelf)
            {
                moves_timeAddedEffect.SetActive(true);
            }

            moves_timeAddedEffect.GetComponent<ClipPlayer>()?.Play(SparkleClip);
        }

        if (movesAddedEffect?.GetComponent<ClipPlayer>() is { } player && !player.isPlaying)
        {
            movesAddedEffect.SetActive(true);
            if (movesAddedEffect.GetComponent<TextLabel>() is { } label)
            {
                label.text = "+" + added.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            player.Play(MovesAddedClip);
        }

        if (target == Target.BOMBS)
        {
            changeBombs();
        }
    }
}
