namespace Pellora.Game.monetisation;

/// <summary>One prize the gift box can hold: its kind, its picture, and its minutes of lives (for a life prize).</summary>
public sealed record RewardsItem(BoxRewardType itemType, string Icon, int itemValue);
