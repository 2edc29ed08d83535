using ScottPlot;

namespace Pellora.Tools.Bot;

/// <summary>
/// Win rate per level as a chart, one curve per strength: designers read a curve faster than a
/// table. Each world of 15 levels is shaded from its lowest to its highest level with its mean as
/// the line, so thousands of levels still read at a glance, and each strength's floor is dashed.
/// </summary>
public static class BotPlot
{
    /// <summary>Most levels drawn one point each; past this the bands and their means carry the chart.</summary>
    public const int MostLevelPoints = 300;

    private const string FontName = "Pellora Sans";

    public static void Write(string file, IReadOnlyList<LevelSummary> levels)
    {
        UseShippedFont();
        var plot = new Plot();
        plot.Font.Set(FontName);
        var skills = levels.Select(l => l.Skill).Distinct().ToList();
        var numbers = levels.Select(l => l.Info.Level).Distinct().Order().ToList();
        var each = numbers.Count <= MostLevelPoints;
        var worlds = WorldSummary.Of(levels);
        foreach (var skill in skills)
        {
            var colour = ColourOf(skill);
            var name = BotReport.Name(skill);
            Bands(plot, [.. worlds.Where(w => w.Skill == skill)], colour, name);
            if (each)
            {
                var mine = levels.Where(l => l.Skill == skill).OrderBy(l => l.Info.Level).ToList();
                var curve = plot.Add.Scatter(mine.Select(l => (double)l.Info.Level).ToArray(), mine.Select(l => l.WinRate).ToArray(), colour);
                curve.LegendText = $"{name}: win rate (%)";
                curve.LineWidth = 2;
                curve.MarkerSize = numbers.Count <= 60 ? 7 : 3;
            }

            var floor = plot.Add.HorizontalLine(WinFloor.Of(skill), 1.5f, colour, LinePattern.Dashed);
            floor.LegendText = $"{name}: floor {WinFloor.Of(skill):0} %";
        }

        if (skills.Count == 1 && each)
        {
            Stars(plot, levels);
        }

        var runs = levels.Count == 0 ? 0 : levels.Max(l => l.Runs);
        plot.Title($"Bot win rate per level ({runs} run{(runs == 1 ? "" : "s")} a level{(skills.Count > 1 ? " per strength" : "")})");
        plot.XLabel("level");
        plot.Axes.Left.Label.Text = "win rate (%)";
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        if (numbers.Count > 0)
        {
            plot.Axes.SetLimitsX(numbers[0] - 0.5, numbers[^1] + 0.5);
        }

        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Legend.Alignment = Alignment.LowerLeft;
        plot.ShowLegend();
        plot.SavePng(file, each ? Math.Max(900, Math.Min(2400, 40 * numbers.Count + 200)) : 2400, each ? 600 : 800);
    }

    private static Color ColourOf(BotSkill skill) => skill == BotSkill.Casual ? Colors.DarkOrange : Colors.RoyalBlue;

    /// <summary>A world's band and its mean span its levels from the first to the last.</summary>
    private static void Bands(Plot plot, IReadOnlyList<WorldSummary> worlds, Color colour, string name)
    {
        if (worlds.Count == 0)
        {
            return;
        }

        var xs = worlds.SelectMany(w => new[] { w.FirstLevel - 0.5, w.LastLevel + 0.5 }).ToArray();
        var lows = worlds.SelectMany(w => new[] { w.LowestWinRate, w.LowestWinRate }).ToArray();
        var highs = worlds.SelectMany(w => new[] { w.HighestWinRate, w.HighestWinRate }).ToArray();
        var band = plot.Add.FillY(xs, lows, highs);
        band.FillColor = colour.WithAlpha(0.22);
        band.LineWidth = 0;
        band.LegendText = $"{name}: world's lowest to highest";

        var means = worlds.SelectMany(w => new[] { w.MeanWinRate, w.MeanWinRate }).ToArray();
        var mean = plot.Add.ScatterLine(xs, means, colour.Darken(0.3));
        mean.LineWidth = 2.5f;
        mean.LegendText = $"{name}: world's mean";
    }

    private static void Stars(Plot plot, IReadOnlyList<LevelSummary> levels)
    {
        var stars = plot.Add.Scatter(levels.Select(l => (double)l.Info.Level).ToArray(), levels.Select(l => l.MeanStars).ToArray(), Colors.SeaGreen);
        stars.LegendText = "mean stars (0 for a loss)";
        stars.Axes.YAxis = plot.Axes.Right;
        stars.LineWidth = 2;
        stars.MarkerSize = levels.Count <= 60 ? 7 : 3;
        stars.MarkerShape = MarkerShape.FilledSquare;
        stars.LinePattern = LinePattern.Dashed;
        plot.Axes.Right.Label.Text = "mean stars";
        plot.Axes.SetLimitsY(0, 3.15, plot.Axes.Right);
    }

    // The chart must read the same on a machine without system fonts, so it uses the game's own.
    private static void UseShippedFont()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "content", "Fonts");
        Fonts.AddFontFile(FontName, Path.Combine(fonts, "DejaVuSans.ttf"), bold: false, italic: false);
        Fonts.AddFontFile(FontName, Path.Combine(fonts, "DejaVuSans-Bold.ttf"), bold: true, italic: false);
    }
}
