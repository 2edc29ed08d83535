using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>The store as the game sees it: the gem packs on sale and whether they can be bought now.</summary>
public sealed class InAppsIntegration : Component
{
    public static InAppsIntegration? THIS;

    public IStore store = new NoStore();

    /// <summary>The gem packs in store order; product k is "pack" + (k + 1).</summary>
    public List<GemProduct> gemsProducts =
    [
        new(20, 0.99f),
        new(60, 1.99f),
        new(150, 4.99f),
        new(320, 9.99f),
        new(700, 19.99f),
        new(1800, 49.99f),
    ];

    public string productPrefix = "com.korvanta.pellora.pack";

    /// <summary>How many times each special pack may be bought: packs 1 to 3, then the remote pack.</summary>
    public int[] maxCount = [1, 1, 1, 1];

    /// <summary>The store key counting purchases of the remote pack.</summary>
    public string uniqueIndex = "";

    public bool IsInitialized => store.IsInitialized;

    public void BuyProductID(string id) => store.BuyProductID(id);

    protected override void Awake() => THIS = this;
}
