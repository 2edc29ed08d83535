namespace Pellora.Game.ui;

/// <summary>The clips boosters play.</summary>
public sealed partial class SoundBase
{
    public string boostBomb = "thump";
    public string boostColorReplace = "flower";
    public string shovel = "crack";
}
