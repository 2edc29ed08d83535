namespace Pellora.Game.board;

/// <summary>
/// Everything wrong with one level file that shows without playing it. The values come from the
/// game's own reader, so the check sees the level the game would build; each rule points at the
/// line that set the value it judges.
/// </summary>
public sealed partial class LevelCheck
{
    private readonly List<Finding> findings = [];
    private readonly string file;
    private readonly LevelText text;
    private readonly LevelManager level;

    private LevelCheck(string file, LevelText text, LevelManager level)
    {
        this.file = file;
        this.text = text;
        this.level = level;
    }

    /// <summary>Reads the text on a level controller of its own, then judges it.</summary>
    /// <param name="layout">The bomb layout the level takes its bombs from, when it is the level that has one.</param>
    public static List<Finding> Run(string file, string content, BombLayout? layout = null)
    {
        LevelManager level;
        try
        {
            level = ThrowawayLevel.Read(content, file);
        }
        catch (LevelFormatException error)
        {
            return [new Finding(file, error.Line, error.Problem)];
        }

        return Of(file, content, level, layout);
    }

    /// <summary>Judges a level already read from <paramref name="content"/> into <paramref name="level"/>.</summary>
    public static List<Finding> Of(string file, string content, LevelManager level, BombLayout? layout = null)
    {
        var check = new LevelCheck(file, new LevelText(content), level);
        if (check.CheckHeader())
        {
            check.CheckCells();
            check.CheckGoal();
            if (layout is not null && level.target == Target.BOMBS)
            {
                check.CheckBombLayout(layout);
            }
        }

        return [.. check.findings.OrderBy(f => f.File != file).ThenBy(f => f.Line)];
    }

    /// <summary>The first finding that keeps the level from being played, as the exception the loaders throw.</summary>
    public static LevelFormatException? Refusal(IEnumerable<Finding> findings) =>
        findings.FirstOrDefault(f => !f.Warning) is { } problem ? new LevelFormatException(problem.File, problem.Line, problem.Text) : null;

    private void Problem(int line, string problem) => findings.Add(new Finding(file, line, problem));

    private void Warn(int line, string warning) => findings.Add(new Finding(file, line, warning, true));
}
