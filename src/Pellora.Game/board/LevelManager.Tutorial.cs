namespace Pellora.Game.board;

/// <summary>What the chain asks of the tutorials.</summary>
public sealed partial class LevelManager
{
    /// <summary>A tutorial step is on screen: only its marked cells take the finger, and only its chain length is a move.</summary>
    private static bool IsTutorialStepShowing() => false;

    /// <summary>A chain the tutorial step asked for was played: a short one moves the tutorial on, a long one only lifts its backdrop.</summary>
    private void AdvanceTutorialAfterMove(int chainLength)
    {
    }
}
