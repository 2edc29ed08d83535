using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.ui;

/// <summary>The booster shop's content: the booster it is open for and that booster's three packs.</summary>
public sealed class BoostShop : Component
{
    public BoostType boostType = BoostType.None;

    /// <summary>One product per booster, by the booster's number.</summary>
    public BoostProduct[] boostProducts = [];

    /// <summary>Shows the booster's picture, name, description and packs: "x 3" under each pack's "Count", its gems under "Price".</summary>
    public void SetBoost(BoostType _boostType)
    {
        if ((int)_boostType >= boostProducts.Length)
        {
            return;
        }

        boostType = _boostType;
        var product = boostProducts[(int)_boostType];
        if (Part("Icon")?.GetComponent<UiImage>() is { } icon)
        {
            icon.sprite = product.icon;
        }

        if (Part("Name")?.GetComponent<TextLabel>() is { } name)
        {
            name.text = Localization.Get(product.name);
        }

        if (Part("Description")?.GetComponent<TextLabel>() is { } description)
        {
            // One line would be shrunk below a readable size beside the picture.
            description.text = TextLines.Balanced(Localization.Get(product.description), 24);
        }

        for (var k = 1; k <= Math.Min(3, product.count.Length); k++)
        {
            var pack = "Image/BuyBoost" + k.ToString(CultureInfo.InvariantCulture);
            if (gameObject.Find(pack + "/Count")?.GetComponent<TextLabel>() is { } count)
            {
                count.text = "x " + product.count[k - 1].ToString(CultureInfo.InvariantCulture);
            }

            if (gameObject.Find(pack + "/Price")?.GetComponent<TextLabel>() is { } price)
            {
                price.text = product.GemPrices[k - 1].ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    // The booster's picture and text sit on the panel, or on an inset of it named "Boost".
    private SceneObject? Part(string name) => gameObject.Find("Image/" + name) ?? gameObject.Find("Image/Boost/" + name);

    /// <summary>The count and gem price of pack k (1 to 3) of the booster the shop is open for, for its buy button.</summary>
    public (int Count, int Price) Pack(int k)
    {
        var product = boostProducts[(int)boostType];
        return (product.count[k - 1], product.GemPrices[k - 1]);
    }
}
