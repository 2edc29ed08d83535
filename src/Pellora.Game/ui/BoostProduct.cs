namespace Pellora.Game.ui;

/// <summary>What the booster shop offers of one booster: its picture, what it does, and three packs.</summary>
public sealed class BoostProduct
{
    public string icon = "";
    public string description = "";
    public int[] count = [];
    public int[] GemPrices = [];
}
