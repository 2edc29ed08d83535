namespace Pellora.Tools.Bot;

/// <summary>How a bot run ended. Stuck and timed out are faults of the game, never of the player.</summary>
public enum RunOutcome
{
    Won,
    Lost,

    /// <summary>Playing, but with no chain to draw for too long: the game should have made a new board or ended.</summary>
    Stuck,

    /// <summary>The board did not settle, or the level did not reach its end, within a minute of game time.</summary>
    TimedOut,
}
