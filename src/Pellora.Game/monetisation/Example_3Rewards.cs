using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>The prize wheel's prize page.</summary>
public sealed class Example_3Rewards : Component
{
    public static Example_3Rewards? Instance;

    /// <summary>The double-reward ad was watched: the page shows the doubled amount.</summary>
    public void RefreshTwoXPage()
    {
    }
}
