namespace Pellora.Game.profile;

/// <summary>What the booster buttons keep on the profile.</summary>
public sealed partial class InitScript
{
    /// <summary>A start-popup booster's tutorial is pointing at it.</summary>
    public bool menuPlayhelp;
}
