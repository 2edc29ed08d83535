namespace Pellora.Game.profile;

/// <summary>A fixed special pack as the remote configuration names it: its shown name and how many times it may be bought.</summary>
public sealed class SpecialPack
{
    public string packName = "PackName";
    public int maxCount;
}
