using System.Globalization;

namespace Pellora.Tools.Levels;

/// <summary>
/// Draws one board for a plan: the outline, the goal's obstacles in a pattern and a few more that
/// the world has unlocked, all mirrored left to right. Each attempt draws a new board with a
/// smaller goal, so a level that came out too hard is tried again easier; a twist draws the same
/// attempt differently when its board is another level's.
/// </summary>
public static class LevelDesigner
{
    private const string Plain = "10";

    public static LevelDraft Design(LevelPlan plan, int seed, int attempt, int twist = 0)
    {
        var random = new Random(LevelPlanner.Mix(seed, plan.Level, 100 + attempt * 64 + twist));
        var scale = Math.Pow(0.75, attempt);
        var mask = Outline(plan, attempt);
        var board = new DraftBoard(mask);
        var growth = 1 + Math.Min(plan.World, 120) / 100.0;

        // Three colours make every goal go much faster for everyone, so it asks for more.
        var demand = plan.Colours == 3 ? 2.0 : 1.0;
        var goal = new List<string>();
        switch (plan.Mode)
        {
            case LevelPlanner.Score:
                goal.Add("GETSTARS 1");
                break;
            case LevelPlanner.Ingredients:
                var kinds = random.NextDouble() < 0.4 ? 2 : 1;
                var items = Enumerable.Range(0, 4).OrderBy(_ => random.Next()).Take(kinds).ToList();
                goal.Add("COLLECT COUNT " + string.Join('/', items.Select(_ => Math.Max(1, (int)Math.Round((2 + random.Next(3)) * scale * demand)))));
                goal.Add("COLLECT ITEMS " + string.Join('/', items));
                break;
            case LevelPlanner.Colours:
                var slots = random.Next(plan.World >= 5 ? 3 : 2) + 1;
                var colours = Enumerable.Range(0, plan.Colours).OrderBy(_ => random.Next()).Take(slots).ToList();
                goal.Add("COLLECT COUNT " + string.Join('/', colours.Select(_ => Math.Max(5, (int)Math.Round((28.0 / slots + 4) * growth * scale * demand * (0.8 + 0.4 * random.NextDouble()))))));
                goal.Add("COLLECT ITEMS " + string.Join('/', colours));
                break;
            case LevelPlanner.Blocks:
                var layers = Math.Max(3, (int)Math.Round(Math.Min(24, 8 + plan.World / 8.0) * scale * demand));
                board.Pattern(random, plan.World >= 3 && random.NextDouble() < (plan.Colours == 3 ? 0.7 : 0.35) ? "60" : "20", layers, obstructs: false);
                break;
            case LevelPlanner.Cages:
                board.Pattern(random, "13", Math.Max(2, (int)Math.Round(Math.Min(12, 4 + plan.World / 15.0) * scale * demand)), obstructs: true);
                break;
            case LevelPlanner.Bombs:
                goal.Add(string.Create(CultureInfo.InvariantCulture, $"BOMBS {Math.Max(1, (int)Math.Round(Math.Min(6, 2 + random.Next(3) + plan.World / 60) * scale * demand))}/20"));
                break;
        }

        Decorate(board, plan, random, attempt, twist);
        if (plan.Mode == LevelPlanner.Ingredients)
        {
            board.ClearBottoms();
        }

        if (board.Has("13"))
        {
            goal.Add("CAGE " + CageStrength(plan, attempt).ToString(CultureInfo.InvariantCulture));
        }

        return new LevelDraft(plan, board.Cells, goal);
    }

    /// <summary>
    /// Cages want chains at least as long as their strength: casual players draw three to five
    /// dots, so strong cages make a level hard for them while a long-chain player hardly notices.
    /// </summary>
    private static int CageStrength(LevelPlan plan, int attempt) =>
        Math.Max(3, (plan.Target < 0.45 ? 6 : plan.Target < 0.7 ? 5 : 3) - attempt);

    /// <summary>The plan's outline; the last attempts fall back to the roomiest ones, which always play.</summary>
    private static bool[,] Outline(LevelPlan plan, int attempt)
    {
        var shape = attempt >= 3 ? "octagon" : plan.Shape;
        var mask = BoardShapes.Mask(shape, plan.Cols, plan.Rows, plan.Variant + attempt);
        var open = 0;
        foreach (var cell in mask)
        {
            open += cell ? 1 : 0;
        }

        return open >= 32 ? mask : BoardShapes.Mask("octagon", plan.Cols, plan.Rows, 0);
    }

    /// <summary>Obstacles the world has unlocked, in mirrored pairs, more of them in later worlds.</summary>
    private static void Decorate(DraftBoard board, LevelPlan plan, Random random, int attempt, int twist)
    {
        if (attempt >= 3 && twist == 0)
        {
            return;
        }

        var density = Math.Min(1, (plan.World - 1) / 40.0);
        var kinds = new List<string> { "14" };
        if (plan.World >= 4)
        {
            kinds.AddRange(["15", "17"]);
        }

        if (plan.World >= 6)
        {
            kinds.Add("18");
        }

        // A board drawn again because another level has it gets at least one pair to tell it apart.
        var pairs = Math.Max(Math.Min(twist, 2), random.Next((int)Math.Round(1 + density * 2.5) + 1));
        for (var i = 0; i < pairs; i++)
        {
            var kind = kinds[random.Next(kinds.Count)];
            board.Pair(random, kind);
            if (kind == "18")
            {
                kinds.Remove("18");
            }
        }

        if (plan.Mode != LevelPlanner.Blocks && plan.World >= 3 && random.NextDouble() < 0.3 * density + 0.1)
        {
            board.Pattern(random, "20", 4 + random.Next(6), obstructs: false);
        }

        if (plan.Mode is not (LevelPlanner.Cages or LevelPlanner.Ingredients) && plan.World >= 5 && random.NextDouble() < 0.2 * density)
        {
            board.Pattern(random, "13", 2 + random.Next(3), obstructs: true);
        }
    }
}
