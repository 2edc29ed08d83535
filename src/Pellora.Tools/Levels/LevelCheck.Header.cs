using Pellora.Game.board;

namespace Pellora.Tools.Levels;

/// <summary>The lines every level needs, and the values on them.</summary>
public sealed partial class LevelCheck
{
    /// <summary>The widest board the screen lays out.</summary>
    public const int MaxColumns = 7;

    private static readonly string[] Required = ["MODE", "SIZE", "LIMIT", "COLOR LIMIT", "STARS"];

    /// <returns>False when a line every level needs is missing, which leaves nothing sound to judge.</returns>
    private bool CheckHeader()
    {
        var complete = true;
        foreach (var keyword in Required)
        {
            if (text.LineOf(keyword) == 0)
            {
                // The game reads the level into the controller the last level filled.
                Problem(0, $"no {keyword} line: the level would keep the previous level's value");
                complete = false;
            }
        }

        if (!complete)
        {
            return false;
        }

        if (!Enum.IsDefined(level.target))
        {
            Problem(text.LineOf("MODE"), $"MODE {(int)level.target} is no goal (0 to 5)");
        }

        if (level.maxCols > MaxColumns)
        {
            Problem(text.LineOf("SIZE"), $"SIZE {level.maxCols}/{level.maxRows} is wider than {MaxColumns} columns");
        }

        if (level.Limit < 1)
        {
            Problem(text.LineOf("LIMIT"), $"LIMIT {(int)level.limitType}/{level.Limit}: the limit must be at least 1");
        }

        if (level.star1 < 1 || level.star2 <= level.star1 || level.star3 <= level.star2)
        {
            Problem(text.LineOf("STARS"), $"STARS {level.star1}/{level.star2}/{level.star3}: the thresholds must be above 0 and strictly increasing");
        }

        return true;
    }
}
