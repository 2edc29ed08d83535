namespace Pellora.Game.play;

/// <summary>
/// One tutorial level: its intro animation, the name of its step resource, where its texts are in
/// <see cref="Help.tutorialInfo"/>, and the booster button it teaches (-1 on a chain lesson).
/// <paramref name="GuidedSteps"/> is how many board steps follow the intro.
/// </summary>
public sealed record TutorialLevel(int Level, AnimationNames Animation, string Resource, int InfoIndex, int Booster, int GuidedSteps)
{
    public bool IsBooster => Booster >= 0;

    /// <summary>The thirteen lessons, in the order of their texts.</summary>
    public static readonly TutorialLevel[] All =
    [
        new(1, AnimationNames.three_connect, "tutTextConnect3", 0, -1, 1),
        new(2, AnimationNames.six_connect, "tutText6toPower", 1, -1, 2),
        new(3, AnimationNames.two_power_connect, "tutText2PowerwithItems", 2, -1, 1),
        new(4, AnimationNames.items, "tutTextItems", 3, -1, 1),
        new(5, AnimationNames.shovel, "tutTextShovel", 4, 0, 2),
        new(6, AnimationNames.solid_blocks, "tutTextSolidBlocks", 5, -1, 1),
        new(10, AnimationNames.bomb_power, "tutTextbombPower", 6, 1, 2),
        new(11, AnimationNames.collect, "tutTextCollect", 7, -1, 1),
        new(15, AnimationNames.energy, "tutTextEnergy", 8, 2, 2),
        new(16, AnimationNames.blocks, "tutTextBlocks", 9, -1, 1),
        new(19, AnimationNames.cages, "tutTextCage", 10, -1, 1),
        new(20, AnimationNames.virus, "tutTextVirus", 11, -1, 1),
        new(26, AnimationNames.bomb, "tutTextBombs", 12, -1, 1),
    ];

    public static TutorialLevel? Of(int level) => Array.Find(All, lesson => lesson.Level == level);
}
