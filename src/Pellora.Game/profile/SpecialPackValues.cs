namespace Pellora.Game.profile;

/// <summary>What a special pack holds and which products charge for it and show its crossed-out price.</summary>
public sealed class SpecialPackValues
{
    public bool isActive;
    public string PackName = "";
    public string PackId_Purchase = "";
    public string PackId_Cut_Purchase = "";
    public int MaxCount;
    public int Gems;

    /// <summary>Minutes of unlimited lives.</summary>
    public int Life_Time;
    public int Bomb;
    public int Colorful_bomb;
    public int Energy;
    public int Extra_moves;
    public int Shovel;
    public int Strips;

    /// <summary>The store key that counts purchases of this pack.</summary>
    public string uniqueIndex = "";
}
