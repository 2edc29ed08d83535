namespace Pellora.Game.ui;

/// <summary>What the booster shop offers of one booster: its picture, its name, what it does, and three packs.</summary>
public sealed class BoostProduct
{
    public string icon = "";
    public string name = "";
    public string description = "";
    public int[] count = [];
    public int[] GemPrices = [];
}
