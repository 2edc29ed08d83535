using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>Boosters open up as the player gets further; each has a tutorial level where it is first met.</summary>
public sealed partial class BoostIcon
{
    /// <summary>Unlocks by the highest level reached, and refreshes every count label.</summary>
    public void UnlockBoosters()
    {
        BoostersTexts.Instance?.Updatealltexts();
        var reached = World.Store.GetInt("CurrentUnlockedLevel");
        if (reached > 5)
        {
            Unlock(BoostType.Shovel);
        }

        if (reached > 10)
        {
            Unlock(BoostType.Bomb);
        }

        if (reached > 15)
        {
            Unlock(BoostType.Energy);
        }

        if (reached > 7)
        {
            Unlock(BoostType.Stripes);
        }

        if (reached >= 13)
        {
            Unlock(BoostType.Colorful_bomb);
        }
    }

    /// <summary>
    /// Unlocks this booster past its tutorial level (the in-level three on it as well), giving a
    /// start-popup booster one for free the first time; then shows the padlock or the count.
    /// </summary>
    public void UnlockBoostItems()
    {
        var store = World.Store;
        var open = store.GetInt("OpenLevel");
        switch (type)
        {
            case BoostType.Stripes or BoostType.Colorful_bomb when unlockLevelnum < open && IsLocked():
                Unlock(type);
                profile.InitScript.Instance?.BuyBoost(type, 0, 1);
                if (Level is { } level)
                {
                    level.ActivatedBoost = this;
                }

                break;
            case BoostType.Bomb or BoostType.Shovel or BoostType.Energy:
                if (unlockLevelnum <= open)
                {
                    Unlock(type);
                }
                else
                {
                    arrowImage?.SetActive(false);
                }

                break;
        }

        if (type is BoostType.ExtraMoves or BoostType.ExtraTime or BoostType.None)
        {
            return;
        }

        var locked = IsLocked();
        lockImage?.SetActive(IsTargeting ? locked && open != unlockLevelnum : locked);
        countData?.SetActive(!locked);
    }

    /// <summary>On showing, and after a login changed the profile.</summary>
    public void RefreshWhenLogin()
    {
        UnlockBoosters();
        if (gameObject.Name != "Main Camera" && Level is { } level)
        {
            if (level.gameStatus == GameState.Map)
            {
                gameObject.Find("Indicator/Count/Check")?.SetActive(false);
            }

            if (!level.enableInApps)
            {
                gameObject.SetActive(false);
                return;
            }
        }

        UnlockBoostItems();
    }

    public void EnableTutorial()
    {
        arrowImage?.SetActive(true);
        tuteImage?.SetActive(true);
        if (describeText is not null)
        {
            describeText.text = Localization.Get("SelectPower");
        }

        if (Level is { } level)
        {
            level.tuteEnabled = true;
        }
    }

    public void DisableTutorial()
    {
        startLesson = false;
        arrowImage?.SetActive(false);
        tuteImage?.SetActive(false);
        if (Level is { } level)
        {
            level.tuteEnabled = false;
        }
    }

    /// <summary>True lets the booster buttons work again after a tutorial; false stops them.</summary>
    public void boostDataEnebale(bool interactive_)
    {
        if (interactive_)
        {
            if (Level is { } level)
            {
                level.tuteEnabled = false;
            }

            return;
        }

        foreach (var button in boostItemsblock)
        {
            button.interactable = false;
        }
    }

    /// <summary>This button's start-popup lesson is showing.</summary>
    private bool startLesson;

    /// <summary>On its tutorial level a start-popup booster the player holds shows unlocked, with its pointer and text.</summary>
    protected override void OnEnable()
    {
        RefreshWhenLogin();
        if (type is not (BoostType.Stripes or BoostType.Colorful_bomb) || !OnItsLesson())
        {
            return;
        }

        if (profile.InitScript.Instance is { } player)
        {
            player.menuPlayhelp = true;
        }

        lockImage?.SetActive(false);
        countData?.SetActive(true);
        if (describeText is not null)
        {
            describeText.text = Localization.Get(info);
        }

        EnableTutorial();
        startLesson = true;
    }

    // The start popup's lesson points at this button only while it shows: once the popup has gone,
    // its flags would otherwise keep the back key and the pause off for every level that follows.
    protected override void OnDisable()
    {
        if (!startLesson)
        {
            return;
        }

        startLesson = false;
        if (profile.InitScript.Instance is { } player)
        {
            player.menuPlayhelp = false;
        }

        DisableTutorial();
    }

    /// <summary>The start popup of the booster's own tutorial level, reached for the first time, with one in hand.</summary>
    private bool OnItsLesson()
    {
        var reached = World.Store.GetInt("CurrentUnlockedLevel");
        return reached == unlockLevelnum && Level?.currentLevel == reached && BoostCount() > 0;
    }

    private bool IsLocked() => World.Store.GetInt("Unlock_" + type) == 0;

    private void Unlock(BoostType unlocked) => World.Store.SetInt("Unlock_" + unlocked, 1);
}
