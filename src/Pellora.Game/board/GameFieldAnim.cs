using Pellora.Engine.Scene;

namespace Pellora.Game.board;

/// <summary>Receives the board's slide-in event: boosters are applied once the board has arrived.</summary>
public sealed class GameFieldAnim : Component
{
    public void EndAnimGamField()
    {
        if (LevelManager.Instance is { } level)
        {
            level.gameStatus = GameState.PrepareBoosts;
        }
    }
}
