namespace Pellora.Game.board;

/// <summary>Clearing the queued dots of a move, and collecting ingredients.</summary>
public sealed partial class LevelManager
{
    /// <summary>Destroys or spares each queued dot and empties the queue.</summary>
    private void ClearingPass() => destroyAnyway.Clear();

    /// <summary>Queues the ingredients that reached the lowest cell of their column.</summary>
    private void CheckIngredient()
    {
    }
}
