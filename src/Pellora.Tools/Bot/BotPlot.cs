using ScottPlot;

namespace Pellora.Tools.Bot;

/// <summary>Win rate and mean stars per level as one chart: designers read a curve faster than a table.</summary>
public static class BotPlot
{
    private const string FontName = "Pellora Sans";

    public static void Write(string file, IReadOnlyList<LevelSummary> levels)
    {
        UseShippedFont();
        var plot = new Plot();
        plot.Font.Set(FontName);
        var numbers = levels.Select(l => (double)l.Info.Level).ToArray();

        var wins = plot.Add.Scatter(numbers, levels.Select(l => l.WinRate).ToArray());
        wins.LegendText = "win rate (%)";
        wins.LineWidth = 2;
        wins.MarkerSize = 7;

        var stars = plot.Add.Scatter(numbers, levels.Select(l => l.MeanStars).ToArray());
        stars.LegendText = "mean stars (0 for a loss)";
        stars.Axes.YAxis = plot.Axes.Right;
        stars.LineWidth = 2;
        stars.MarkerSize = 7;
        stars.MarkerShape = MarkerShape.FilledSquare;
        stars.LinePattern = LinePattern.Dashed;

        var runs = levels.Count == 0 ? 0 : levels.Max(l => l.Runs);
        plot.Title($"Bot win rate and mean stars per level ({runs} runs a level)");
        plot.XLabel("level");
        plot.Axes.Left.Label.Text = "win rate (%)";
        plot.Axes.Right.Label.Text = "mean stars";
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, 3.15, plot.Axes.Right);
        if (numbers.Length > 0)
        {
            plot.Axes.SetLimitsX(numbers.Min() - 0.5, numbers.Max() + 0.5);
        }

        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Legend.Alignment = Alignment.LowerLeft;
        plot.ShowLegend();
        plot.SavePng(file, Math.Max(900, 40 * numbers.Length + 200), 600);
    }

    // The chart must read the same on a machine without system fonts, so it uses the game's own.
    private static void UseShippedFont()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "content", "Fonts");
        Fonts.AddFontFile(FontName, Path.Combine(fonts, "DejaVuSans.ttf"), bold: false, italic: false);
        Fonts.AddFontFile(FontName, Path.Combine(fonts, "DejaVuSans-Bold.ttf"), bold: true, italic: false);
    }
}
