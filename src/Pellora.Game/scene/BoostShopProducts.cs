using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// What the booster shop sells: three packs of each booster, cheaper per booster in the larger
/// packs. Extra moves and seconds cost the most, as they can save a level outright.
/// </summary>
public static class BoostShopProducts
{
    private static readonly (BoostType Type, string Name, string Description, int[] Prices)[] Table =
    [
        (BoostType.ExtraMoves, "Extra moves", "Five more moves for this level", [10, 15, 26]),
        (BoostType.Stripes, "Stripes", "Two striped dots on the board as the level starts", [6, 9, 15]),
        (BoostType.ExtraTime, "Extra time", "Thirty more seconds for this level", [10, 15, 26]),
        (BoostType.Bomb, "Bomb", "Clears the dots around the cell you tap", [8, 12, 20]),
        (BoostType.Colorful_bomb, "Colour bomb", "A third of the dots take one colour as the level starts", [8, 12, 20]),
        (BoostType.Shovel, "Shovel", "Clears the dot or the block you tap", [8, 12, 20]),
        (BoostType.Energy, "Energy", "Clears the row and the column of the cell you tap", [8, 12, 20]),
    ];

    private static readonly int[] Counts = [3, 5, 10];

    /// <summary>Gives the shop popup its content.</summary>
    public static BoostShop Apply(SceneObject shopPopup) => shopPopup.AddComponent(new BoostShop
    {
        boostProducts = Table.Select(row => new BoostProduct
        {
            icon = "boost/" + row.Type,
            name = row.Name,
            description = row.Description,
            count = Counts,
            GemPrices = row.Prices,
        }).ToArray(),
    });
}
