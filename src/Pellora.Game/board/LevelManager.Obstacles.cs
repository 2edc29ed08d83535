namespace Pellora.Game.board;

/// <summary>Obstacles between moves: the thriving blocks' spread.</summary>
public sealed partial class LevelManager
{
    /// <summary>Lets one thriving block grow into a neighbouring cell.</summary>
    private void SpreadThriving()
    {
    }
}
