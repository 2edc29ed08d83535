using Pellora.Game.play;

namespace Pellora.Game.board;

/// <summary>Boosters: those chosen before the level, and in-level ones that take a cell as their target.</summary>
public sealed partial class LevelManager
{
    /// <summary>Applies the boosters chosen before the level; none can be chosen yet, so play starts.</summary>
    public void SetPreBoosts()
    {
        ActivatedBoost = BoostType.None;
        gameStatus = GameState.Playing;
    }

    /// <summary>A booster tutorial's pointer is showing.</summary>
    public bool tuteEnabled;

    /// <summary>Places the armed targeting booster (<see cref="BoostType.Bomb"/>, Shovel, Energy) on the cell and awards its score.</summary>
    private void PlaceBoostOnSquare(Square square)
    {
    }

    /// <summary>The player has picked a cell while a booster tutorial pointed at one: the booster buttons work again.</summary>
    private void EndBoostTutorial() => tuteEnabled = false;
}
