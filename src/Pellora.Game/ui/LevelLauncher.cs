using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.scene;

namespace Pellora.Game.ui;

/// <summary>
/// Starts straight into a level, as the map's level button and the start popup would: the level
/// is read first, and one that cannot be read is explained to the player instead of started.
/// </summary>
public sealed class LevelLauncher : Component
{
    public LaunchOptions options = new();
    public SceneObject? errorPanel;
    public TextLabel? errorText;

    /// <summary>Why the level could not start, or null when it did.</summary>
    public string? Failure { get; private set; }

    protected override void Start()
    {
        // On the main menu a level starts from the map.
        if (options.Menu)
        {
            return;
        }

        var level = LevelManager.Instance!;
        if (options.Map)
        {
            level.gameStatus = GameState.Map;
            return;
        }

        if (options.Level is { } chosen)
        {
            if (int.TryParse(chosen, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0)
            {
                World.Store.SetInt("OpenLevel", number);
            }
            else
            {
                level.levelFileOverride = chosen;
            }
        }

        try
        {
            level.LoadLevel();
        }
        catch (LevelFormatException error)
        {
            Fail(error.Message);
            return;
        }

        level.MenuPlayEvent();
        level.gameStatus = GameState.PrepareGame;
        if (!options.WaitForPopups && level.gameStatus == GameState.PrepareGame)
        {
            World.Find("PrePlay")?.SetActive(false);
            level.gameStatus = GameState.WaitForPopup;
        }
    }

    private void Fail(string message)
    {
        Failure = message;
        World.Log.Error("level cannot be played: " + message);
        if (errorText is not null)
        {
            errorText.text = message;
        }

        errorPanel?.SetActive(true);
    }
}
