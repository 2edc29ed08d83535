namespace Pellora.Game.ui;

/// <summary>The value a <see cref="LocalizationCallBack"/> puts in place of its text's placeholder.</summary>
public enum LocalizedData
{
    None = 0,
    LevelNum = 1,
    TargetScore = 2,
    ContinueSeconds = 3,
    ContinueMoves = 4,
    version = 5,
    userID = 6,
}
