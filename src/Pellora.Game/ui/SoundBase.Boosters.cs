/*
 * Extends the sound bank with clip names that its play methods accept.
 */
namespace Pellora.Game.ui;

/// <summary>The clips boosters play.</summary>
public sealed partial class SoundBase
{
    public string boostBomb = "boostBomb";
    public string boostColorReplace = "colorReplace";
    public string shovel = "shovel";
}
