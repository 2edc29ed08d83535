namespace Pellora.Game.ui;

/// <summary>The level a map button was tapped for.</summary>
public sealed class LevelReachedEventArgs(int number) : EventArgs
{
    public int Number { get; } = number;
}
