using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Goals;

/// <summary>Level texts with a goal and a limit, and a move played straight into the clearing routine.</summary>
internal static class GoalLevels
{
    public const string Row7 = "10 10 10 10 10 10 10";

    public static string Text(int mode, string goalLines = "", int limitType = 0, int limit = 25, int rows = 9, string row = Row7) =>
        $"MODE {mode}\nSIZE {row.Split(' ').Length}/{rows}\nLIMIT {limitType}/{limit}\nCOLOR LIMIT 4\nSTARS 100/200/300\n"
        + (goalLines.Length > 0 ? goalLines + "\n" : "")
        + string.Join("\n", Enumerable.Repeat(row, rows)) + "\n";

    /// <summary>Clears the given number of plain dots as one move would, and lets the board settle.</summary>
    public static void Move(TestGame game, int dots)
    {
        var level = game.Level;
        level.destroyAnyway.AddRange(level.GetItems().Where(d => d.CurrentType == ItemsTypes.NONE).Take(dots));
        game.Resolve();
    }

    public static List<Item> Bombs(TestGame game) => game.Level.GetItems().Where(d => d.CurrentType == ItemsTypes.BOMB).ToList();

    /// <summary>The repository's content folder, for the data files the game ships.</summary>
    public static string Content(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", name);
            if (File.Exists(path))
            {
                return File.ReadAllText(path);
            }
        }

        throw new FileNotFoundException("content file not found", name);
    }
}
