using System.Text.Json;
using Pellora.Engine.Logging;
using Pellora.Engine.Storage;
using Pellora.Game.profile;

namespace Pellora.Game.monetisation;

/// <summary>
/// The remote pack as it was on sale when the player paid for it, kept in the settings store from
/// the moment the purchase starts. The store may deliver that purchase at a later start, before the
/// remote configuration has answered or after it has moved on to another season; the record is what
/// the player saw and paid for, so the grant comes from it.
/// </summary>
public static class RemotePackRecord
{
    public const string Key = "InApp_RemotePack";

    /// <summary>Keeps the pack as shown, with the product that charges for it, and flushes it before the store is asked to charge.</summary>
    public static void Write(ISettingsStore store, SpecialPackValues pack, string productId)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteString(nameof(pack.PackName), pack.PackName);
            json.WriteString(nameof(pack.PackId_Purchase), productId);
            json.WriteString(nameof(pack.uniqueIndex), pack.uniqueIndex);
            json.WriteNumber(nameof(pack.MaxCount), pack.MaxCount);
            json.WriteNumber(nameof(pack.Gems), pack.Gems);
            json.WriteNumber(nameof(pack.Life_Time), pack.Life_Time);
            json.WriteNumber(nameof(pack.Bomb), pack.Bomb);
            json.WriteNumber(nameof(pack.Colorful_bomb), pack.Colorful_bomb);
            json.WriteNumber(nameof(pack.Energy), pack.Energy);
            json.WriteNumber(nameof(pack.Extra_moves), pack.Extra_moves);
            json.WriteNumber(nameof(pack.Shovel), pack.Shovel);
            json.WriteNumber(nameof(pack.Strips), pack.Strips);
            json.WriteEndObject();
        }

        store.SetString(Key, System.Text.Encoding.UTF8.GetString(text.ToArray()));
        store.Save();
    }

    /// <summary>The kept pack that product <paramref name="id"/> pays for, or null; an unreadable record gets a warning and is not trusted.</summary>
    public static SpecialPackValues? Read(ISettingsStore store, GameLog log, string id)
    {
        var text = store.GetString(Key);
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.GetProperty(nameof(SpecialPackValues.PackId_Purchase)).GetString() != id)
            {
                return null;
            }

            int Count(string name) => root.GetProperty(name).GetInt32();
            return new SpecialPackValues
            {
                isActive = true,
                PackName = root.GetProperty(nameof(SpecialPackValues.PackName)).GetString() ?? "",
                PackId_Purchase = id,
                uniqueIndex = root.GetProperty(nameof(SpecialPackValues.uniqueIndex)).GetString() ?? "",
                MaxCount = Count(nameof(SpecialPackValues.MaxCount)),
                Gems = Count(nameof(SpecialPackValues.Gems)),
                Life_Time = Count(nameof(SpecialPackValues.Life_Time)),
                Bomb = Count(nameof(SpecialPackValues.Bomb)),
                Colorful_bomb = Count(nameof(SpecialPackValues.Colorful_bomb)),
                Energy = Count(nameof(SpecialPackValues.Energy)),
                Extra_moves = Count(nameof(SpecialPackValues.Extra_moves)),
                Shovel = Count(nameof(SpecialPackValues.Shovel)),
                Strips = Count(nameof(SpecialPackValues.Strips)),
            };
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Warning($"the kept remote pack \"{Key}\" cannot be read ({error.Message}); it is not used");
            return null;
        }
    }
}
