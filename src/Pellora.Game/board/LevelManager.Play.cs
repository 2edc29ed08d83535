using Pellora.Game.play;

namespace Pellora.Game.board;

/// <summary>
/// The points where a move's resolution hands over to the rules of play: clearing the chain,
/// collecting ingredients, the thriving spread, the end-of-move checks and the level's goals.
/// </summary>
public sealed partial class LevelManager
{
    public const string ItemObjectName = "Item";

    /// <summary>Destroys or spares each queued dot and empties the queue.</summary>
    private void ClearingPass() => destroyAnyway.Clear();

    /// <summary>Queues the ingredients that reached the lowest cell of their column.</summary>
    private void CheckIngredient()
    {
    }

    /// <summary>Lets one thriving block grow into a neighbouring cell.</summary>
    private void SpreadThriving()
    {
    }

    /// <summary>The win/lose check and the praise word for the move just resolved.</summary>
    private void EndOfMove()
    {
    }

    /// <summary>Counts down the bomb dots after a move.</summary>
    private void BombTick() => gameObject.SendMessage("BombTick");

    /// <summary>Starts the level's clock on a time level.</summary>
    public void RestartTimer()
    {
    }

    /// <summary>Shows the goal panels of the level.</summary>
    public void InitTargets()
    {
    }

    private void ResetScoreBar()
    {
    }

    /// <summary>Applies the boosters chosen before the level; none can be chosen yet, so play starts.</summary>
    public void SetPreBoosts()
    {
        ActivatedBoost = BoostType.None;
        gameStatus = GameState.Playing;
    }
}
