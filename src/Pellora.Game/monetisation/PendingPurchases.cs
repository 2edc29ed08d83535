using System.Text.Json;
using Pellora.Engine.Logging;

namespace Pellora.Game.monetisation;

/// <summary>
/// The purchases the store has been paid for and the game has not yet consumed, kept as a real
/// store keeps them on its side: in a file written whole (a temporary file renamed over it) before
/// the game hears of a purchase, so a crash at any moment leaves either the old list or the new.
/// </summary>
public sealed class PendingPurchases(string? file, GameLog log)
{
    private readonly List<StorePurchase> purchases = [];
    private int next = 1;

    public IReadOnlyList<StorePurchase> All => purchases;

    /// <summary>Reads the file; an unreadable one is set aside beside itself with a warning, not overwritten.</summary>
    public void Load()
    {
        purchases.Clear();
        if (file is null || !File.Exists(file))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            var root = document.RootElement;
            next = root.GetProperty("next").GetInt32();
            foreach (var entry in root.GetProperty("pending").EnumerateArray())
            {
                purchases.Add(new StorePurchase(entry.GetProperty("transactionID").GetString()!, entry.GetProperty("productID").GetString()!));
            }
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or NullReferenceException)
        {
            purchases.Clear();
            var aside = file + ".unreadable";
            File.Move(file, aside, overwrite: true);
            log.Warning($"store purchases {file} cannot be read ({error.Message}); kept as {aside}");
        }
    }

    /// <summary>Records a new paid purchase and writes the list before returning.</summary>
    public StorePurchase Add(string productID, long stamp)
    {
        var purchase = new StorePurchase("GPA." + stamp.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + next.ToString(System.Globalization.CultureInfo.InvariantCulture), productID);
        next++;
        purchases.Add(purchase);
        Write();
        return purchase;
    }

    public bool Holds(string productID) => purchases.Any(p => p.productID == productID);

    public void Remove(StorePurchase purchase)
    {
        if (purchases.Remove(purchase))
        {
            Write();
        }
    }

    private void Write()
    {
        if (file is null)
        {
            return;
        }

        var temporary = file + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("next", next);
                json.WriteStartArray("pending");
                foreach (var purchase in purchases)
                {
                    json.WriteStartObject();
                    json.WriteString("transactionID", purchase.transactionID);
                    json.WriteString("productID", purchase.productID);
                    json.WriteEndObject();
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, file, overwrite: true);
    }
}
