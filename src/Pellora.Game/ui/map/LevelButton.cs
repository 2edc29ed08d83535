using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// A level's coin on the map: its number, the stars it was won with, and a padlock while it is
/// locked or not shipped yet. A tap on it asks the map to open the level; a locked one ignores it.
/// </summary>
public sealed class LevelButton : IMapButton
{
    /// <summary>Number size on the coin, in the coin's units; four digits take the smaller one to fit.</summary>
    public const float NumberSize = 0.9f;
    public const float SmallNumberSize = 0.72f;

    public int level;
    public SceneObject? star1;
    public SceneObject? star2;
    public SceneObject? star3;
    public SceneObject? lockImage;
    public TextLabel? levelNumber;

    /// <summary>The coin face, which turns to stone while the level is closed.</summary>
    public SpriteRenderer? coin;

    public string openCoin = "map/coin";
    public string closedCoin = "map/coinLocked";
    public Rgba closedNumber = new(0.93f, 0.94f, 0.98f, 0.85f);

    private LevelMapDisplayer? displayer;

    /// <summary>Closed to the player: never won the level before it, or past the last shipped level.</summary>
    public bool Closed => displayer is null || IsLocked(level) || displayer.IsComingSoon(level);

    public bool IsLocked(int number) => displayer?.IsLevelLocked(number) ?? number >= 2;

    public void InitializeButton(LevelMapDisplayer map)
    {
        displayer = map;
        gameObject.Name = "Level" + level.ToString(CultureInfo.InvariantCulture);
        var closed = Closed;
        if (levelNumber is not null)
        {
            levelNumber.text = level.ToString(CultureInfo.InvariantCulture);
            levelNumber.fontSize = level >= 1000 ? SmallNumberSize : NumberSize;
            if (closed)
            {
                levelNumber.color = closedNumber;
            }
        }

        var stars = map.progress.LoadLevelStarsCount(level);
        star1?.SetActive(stars >= 1);
        star2?.SetActive(stars >= 2);
        star3?.SetActive(stars >= 3);
        lockImage?.SetActive(closed);
        if (coin is not null)
        {
            coin.sprite = closed ? closedCoin : openCoin;
        }

        online.AvatarManager.Place(gameObject, level);
    }

    public override void Click()
    {
        if (!Closed)
        {
            displayer!.OnLevelSelected(level);
        }
    }
}
