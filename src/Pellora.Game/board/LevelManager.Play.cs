using Pellora.Game.play;

namespace Pellora.Game.board;

public sealed partial class LevelManager
{
    public const string ItemObjectName = "Item";

    /// <summary>Applies the boosters chosen before the level; none can be chosen yet, so play starts.</summary>
    public void SetPreBoosts()
    {
        ActivatedBoost = BoostType.None;
        gameStatus = GameState.Playing;
    }
}
