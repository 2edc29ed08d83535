using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>The daily reward's claim panel.</summary>
public sealed class DailyRewardsPanel : Component
{
    public static DailyRewardsPanel? Instance;

    /// <summary>The double-reward ad was watched: the panel shows the doubled amount.</summary>
    public void RefreshTwoXPage()
    {
    }
}
