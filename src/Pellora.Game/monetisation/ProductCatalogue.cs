using System.Globalization;
using System.Text.Json;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.scene;

namespace Pellora.Game.monetisation;

/// <summary>
/// The products on sale, in product-number order, and what the three fixed special packs hold.
/// A catalogue that cannot be read leaves the game without a store: one warning, and play goes on.
/// </summary>
public sealed class ProductCatalogue
{
    public const string FileName = "products.json";

    /// <summary>
    /// The order is tied to the numbered counts in Pack: moving a name here without moving its
    /// index there would put one booster's count in another's field.
    /// </summary>
    private static readonly string[] PackFields = ["Life_Time", "Bomb", "Colorful_bomb", "Energy", "Extra_moves", "Shovel", "Strips"];

    public List<CatalogueProduct> products = [];

    /// <summary>The boosters and unlimited-life minutes of special packs 1 to 3.</summary>
    public List<SpecialPackValues> packs = [];

    /// <summary>The catalogue the run was started with: the file of the options, else the shipped one.</summary>
    /// <returns>null, with one warning logged, when it is missing or malformed.</returns>
    public static ProductCatalogue? Load(World world, ServiceOptions services)
    {
        string? text;
        // Used only to name the catalogue in the warnings; the text itself is read below.
        var source = services.Products ?? "content/Config/" + FileName;
        if (services.Products is { } path)
        {
            // A path that names no file becomes null, so it ends in the same warning as a missing
            // shipped catalogue, with no fall back to the shipped one.
            text = File.Exists(path) ? File.ReadAllText(path) : null;
        }
        else
        {
            text = world.Resources.LoadAll("Config", "json").FirstOrDefault(file => file.Name == FileName).Text;
        }

        if (text is null)
        {
            world.Log.Warning($"product catalogue {source} is missing; the store stays closed");
            return null;
        }

        var catalogue = Parse(text, out var problem);
        if (catalogue is null)
        {
            world.Log.Warning($"product catalogue {source}: {problem}; the store stays closed");
        }

        return catalogue;
    }

    /// <summary>
    /// Why a catalogue the player named cannot be used, or null: checked before a run starts,
    /// since a run on it would only find its store closed.
    /// </summary>
    public static string? FileProblem(string path)
    {
        if (PathCheck.Readable(path) is { } unreadable)
        {
            return unreadable;
        }

        try
        {
            return Parse(File.ReadAllText(path), out var problem) is null ? problem : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read: " + e.Message;
        }
    }

    /// <returns>the catalogue, or null with <paramref name="problem"/> saying what is wrong.</returns>
    public static ProductCatalogue? Parse(string text, out string? problem)
    {
        problem = null;
        try
        {
            // The document is disposed on return, so the entries are copied into the catalogue's
            // own objects and no JsonElement is kept.
            using var document = JsonDocument.Parse(text);
            var catalogue = new ProductCatalogue();
            var root = document.RootElement;
            // The kind is tested before each access because TryGetProperty and GetArrayLength
            // throw InvalidOperationException on the wrong kind, which the JsonException handler
            // below would not catch.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("products", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            {
                problem = "wants an object with a non-empty \"products\" list";
                return null;
            }

            foreach (var entry in list.EnumerateArray())
            {
                // Counts from 1 for the messages; it matches the entry's place in the file because
                // the first rejected entry ends the parse.
                var number = catalogue.products.Count + 1;
                if (Product(entry) is not { } product)
                {
                    problem = $"product {number} wants id, title, gems (0 or more), price (0 or more) and localizedPrice";
                    return null;
                }

                // InAppsIntegration finds a purchase's index by its id, so a second product with
                // the same id could never be reached.
                if (catalogue.products.Any(p => p.id == product.id))
                {
                    problem = $"product {number}: the id {product.id} is listed twice";
                    return null;
                }

                catalogue.products.Add(product);
            }

            // Packs are optional: without the property the list stays empty and the catalogue is
            // still valid.
            if (root.TryGetProperty("packs", out var packs))
            {
                if (packs.ValueKind != JsonValueKind.Array || packs.GetArrayLength() > 3)
                {
                    problem = "\"packs\" wants a list of at most three packs";
                    return null;
                }

                foreach (var entry in packs.EnumerateArray())
                {
                    if (Pack(entry) is not { } pack)
                    {
                        problem = $"pack {catalogue.packs.Count + 1} wants whole numbers of 0 or more for {string.Join(", ", PackFields)}";
                        return null;
                    }

                    catalogue.packs.Add(pack);
                }
            }

            // A fixed special pack is charged as products 8 to 10, whose gems it grants.
            for (var i = 0; i < catalogue.packs.Count && i + 7 < catalogue.products.Count; i++)
            {
                // Pack index 0 takes its gems from product index 7. With nine products, packs 0
                // and 1 are filled and a third keeps its initial Gems.
                catalogue.packs[i].Gems = catalogue.products[i + 7].gems;
            }

            return catalogue;
        }
        catch (JsonException error)
        {
            problem = "not JSON (" + error.Message + ")";
            return null;
        }
    }

    private static CatalogueProduct? Product(JsonElement entry)
    {
        // A price too large for a float can be read as infinity instead of failing, hence the
        // IsFinite test. A price of 0 passes.
        if (entry.ValueKind != JsonValueKind.Object
            || Text(entry, "id") is not { Length: > 0 } id
            || Text(entry, "title") is not { Length: > 0 } title
            || Text(entry, "localizedPrice") is not { Length: > 0 } shown
            || Whole(entry, "gems") is not { } gems
            || !entry.TryGetProperty("price", out var priceValue) || priceValue.ValueKind != JsonValueKind.Number
            || !priceValue.TryGetSingle(out var price) || price < 0 || !float.IsFinite(price))
        {
            return null;
        }

        // A missing or non-text description becomes, for 500 gems, "500 Gems"; an empty one is
        // kept.
        var description = Text(entry, "description") ?? gems.ToString(CultureInfo.InvariantCulture) + " Gems";
        return new CatalogueProduct(id, title, gems, price, shown, description);
    }

    private static SpecialPackValues? Pack(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var counts = new int[PackFields.Length];
        for (var i = 0; i < PackFields.Length; i++)
        {
            // An absent field rejects the pack; it is not taken as 0.
            if (Whole(entry, PackFields[i]) is not { } count)
            {
                return null;
            }

            counts[i] = count;
        }

        return new SpecialPackValues
        {
            Life_Time = counts[0],
            Bomb = counts[1],
            Colorful_bomb = counts[2],
            Energy = counts[3],
            Extra_moves = counts[4],
            Shovel = counts[5],
            Strips = counts[6],
        };
    }

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) ? JsonText.Of(value) : null;

    /// <summary>
    /// TryGetInt32 refuses fractions and values beyond int, so 2.5, 5.0 and 3000000000 all give
    /// null, as does -1.
    /// </summary>
    private static int? Whole(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var whole) && whole >= 0 ? whole : null;

    /// <summary>The shown price's number, for the saving, or null when it holds none.</summary>
    public static float? PriceValue(string shown)
    {
        // "$1,234.50" becomes "1234.50" and gives 1234.5. Text without digits, or with two dots,
        // fails to parse and gives null, which OnInitialized stores as 0.
        var digits = new string([.. shown.Where(c => char.IsAsciiDigit(c) || c == '.')]);
        return float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
