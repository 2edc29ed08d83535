namespace Pellora.Game.board;

/// <summary>Score, goals, the level's clock and the end-of-move checks.</summary>
public sealed partial class LevelManager
{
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

    /// <summary>Refreshes the score bar and its stars.</summary>
    public void UpdateBar()
    {
    }
}
