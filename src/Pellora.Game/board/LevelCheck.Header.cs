namespace Pellora.Game.board;

/// <summary>The lines every level needs, and the values on them.</summary>
public sealed partial class LevelCheck
{
    /// <summary>The widest board the screen lays out.</summary>
    public const int MaxColumns = 7;

    private static readonly string[] Required = ["MODE", "SIZE", "LIMIT", "COLOR LIMIT", "STARS"];

    /// <summary>
    /// The lines a level cannot do without. The reader leaves a field no line sets as the
    /// previous level had it, so without them an empty file would play as some other level.
    /// </summary>
    public static IEnumerable<Finding> MissingLines(string file, string content) => MissingLines(file, new LevelText(content));

    private static IEnumerable<Finding> MissingLines(string file, LevelText text) =>
        Required.Where(keyword => text.LineOf(keyword) == 0)
            .Select(keyword => new Finding(file, 0, $"no {keyword} line: the level would keep the previous level's value"));

    /// <returns>False when a line every level needs is missing, which leaves nothing sound to judge.</returns>
    private bool CheckHeader()
    {
        var missing = MissingLines(file, text).ToList();
        findings.AddRange(missing);
        if (missing.Count > 0)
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
