namespace Pellora.Game.board;

/// <summary>What the loss popups offer: the price of going on and the pictures of what runs out.</summary>
public sealed partial class LevelManager
{
    /// <summary>Gems a continue after a loss costs.</summary>
    public int FailedCost = 12;

    public string timerIcon = "icon/timer";
    public string movesIcon = "icon/moves";
}
