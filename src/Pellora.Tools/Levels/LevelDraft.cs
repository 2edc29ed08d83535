using System.Globalization;
using System.Text;

namespace Pellora.Tools.Levels;

/// <summary>A designed level without its limit and stars: the board's pieces and the goal lines.</summary>
public sealed record LevelDraft(LevelPlan Plan, string[,] Cells, IReadOnlyList<string> GoalLines)
{
    public int Rows => Cells.GetLength(0);

    public int Cols => Cells.GetLength(1);

    /// <summary>The rows as the file has them, one line each.</summary>
    public string Board
    {
        get
        {
            var text = new StringBuilder();
            for (var r = 0; r < Rows; r++)
            {
                for (var c = 0; c < Cols; c++)
                {
                    text.Append(c == 0 ? "" : " ").Append(Cells[r, c]);
                }

                text.Append('\n');
            }

            return text.ToString();
        }
    }

    /// <summary>The whole file, in the order the format asks for.</summary>
    public string Text(int limit, int star1, int star2, int star3)
    {
        var text = new StringBuilder();
        Line(text, $"MODE {Plan.Mode}");
        Line(text, $"SIZE {Cols}/{Rows}");
        Line(text, $"LIMIT {(Plan.Timed ? 1 : 0)}/{limit}");
        Line(text, $"COLOR LIMIT {Plan.Colours}");
        Line(text, $"STARS {star1}/{star2}/{star3}");
        foreach (var line in GoalLines)
        {
            Line(text, line);
        }

        return text.Append(Board).ToString();
    }

    private static void Line(StringBuilder text, FormattableString line) => text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');

    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
