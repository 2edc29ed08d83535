using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>The pause popup: opening it stops the level's clock; Resume or the back key lets play go on.</summary>
public sealed class PauseMenu : Component
{
    public void Resume()
    {
        gameObject.SetActive(false);
        var level = LevelManager.Instance;
        if (level is not null && level.gameStatus == GameState.Pause)
        {
            level.gameStatus = GameState.Playing;
        }
    }

    protected override void OnEnable()
    {
        var level = LevelManager.Instance;
        if (level is not null && level.gameStatus == GameState.Playing)
        {
            level.gameStatus = GameState.Pause;
        }
    }

    // A popup shown during this frame's updates first updates on the next frame, so the key
    // press that opened it cannot also close it.
    protected override void Update()
    {
        if (World.Input.BackKeyDown)
        {
            Resume();
        }
    }
}
