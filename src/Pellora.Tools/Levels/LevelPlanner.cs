namespace Pellora.Tools.Levels;

/// <summary>
/// Lays out the run of generated levels: every world has a few outlines of its own, goals take
/// turns, mechanics join world by world, and the casual win rate falls slowly with a saw-tooth of
/// hard levels, each followed by a breather.
/// </summary>
public static class LevelPlanner
{
    public const int Score = 0;
    public const int Ingredients = 1;
    public const int Colours = 2;
    public const int Blocks = 3;
    public const int Cages = 4;
    public const int Bombs = 5;

    /// <summary>The last world the difficulty keeps falling to; later worlds stay as hard.</summary>
    public const int HardestWorld = 279;

    /// <summary>
    /// The casual win rate no level is planned below: a level measured at 15 % can show under 10 %
    /// in a check of twenty games too often, so the hardest stay well clear of that floor.
    /// </summary>
    public const double LowestTarget = 0.25;

    /// <summary>The planned casual win rate under which levels start to get three colours.</summary>
    public const double FewColoursFrom = 0.8;

    // Goal turns within a world, shifted each world so no position always has the same goal.
    private static readonly int[] Turns = [Colours, Blocks, Score, Cages, Colours, Ingredients, Blocks, Bombs, Colours, Score, Cages, Blocks, Ingredients, Colours, Bombs];

    // Change of the casual win rate by position in the world: hard levels at 4, 9 and 14 (the
    // world's last), a breather after each of them.
    private static readonly double[] Saw = [0.05, 0.02, 0, -0.03, -0.13, 0.06, 0.01, -0.02, -0.05, -0.15, 0.06, 0, -0.03, -0.06, -0.20];

    public static LevelPlan For(int level, int seed)
    {
        var world = (level - 1) / LevelPlan.WorldSize;
        var position = (level - 1) % LevelPlan.WorldSize;
        var random = new Random(Mix(seed, world, 0));
        var theme = Theme(random);
        var mode = Unlocked(Turns[(position + world * 4) % Turns.Length], world, position);
        var timed = world >= 3 && (position == 6 || position == 11) && mode is Colours or Blocks;
        var own = new Random(Mix(seed, level, 1));
        var colours = world >= 8 && own.NextDouble() < Math.Min(0.4, world / 200.0) ? 5 : 4;
        var shape = theme[own.Next(theme.Length)];
        var rows = own.NextDouble() < 0.25 ? 8 : 9;
        var cols = own.NextDouble() < 0.15 ? 6 : 7;
        var variant = own.Next(2);
        var target = Target(world, position);

        // With three colours a long-chain player sweeps half the board in a move while short chains
        // gain little, so the harder a level is meant to be, the likelier it gets three colours
        // (and a goal to match): that is what parts the careful player from the casual one.
        if (own.NextDouble() < Math.Clamp((FewColoursFrom - target) / 0.3, 0, 0.9))
        {
            colours = 3;
        }

        return new LevelPlan(level, world, mode, timed, colours, target, shape, variant, cols, rows);
    }

    /// <summary>About 90 % over the first worlds, falling to about 35 % by the hardest world; the saw grows with it.</summary>
    public static double Target(int world, int position)
    {
        var t = Math.Clamp((world - 3) / (double)(HardestWorld - 3), 0, 1);
        var baseline = 0.9 - 0.55 * Math.Pow(t, 0.8);
        var swing = 0.6 + 0.6 * t;
        return Math.Clamp(baseline + Saw[position] * swing, LowestTarget, 0.95);
    }

    public static int Mix(int seed, int a, int b) => unchecked((seed * 1_000_003) ^ (a * 7_919) ^ (b * 104_729) ^ 0x5bd1e995);

    /// <summary>Four outlines a world keeps to, so its levels look of a piece.</summary>
    private static string[] Theme(Random random) =>
        [.. BoardShapes.Names.OrderBy(_ => random.Next()).Take(4)];

    /// <summary>Goals join world by world: ingredients from the second generated world, bombs from the third.</summary>
    private static int Unlocked(int mode, int world, int position) => mode switch
    {
        Ingredients when world < 3 => position % 2 == 0 ? Colours : Blocks,
        Bombs when world < 4 => Cages,
        _ => mode,
    };
}
