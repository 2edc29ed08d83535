using System.Globalization;
using System.Text.Json;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>
/// The five records the configuration sends as JSON texts, read once at the profile's first frame.
/// A text that is not a complete record of its kind (no "data", a member missing or of the wrong
/// type) costs one log line and changes nothing: its fields keep their start values rather than
/// taking half a record.
/// </summary>
public sealed partial class InitScript
{
    /// <summary>Shorter texts than this are placeholders the configuration holds while no labels are set.</summary>
    public const int AdButtonTextMinimum = 50;

    private static readonly (string Member, menuPlacementType Placement)[] AdButtonPlacements =
    [
        ("level_win", menuPlacementType.level_win),
        ("booster_shop", menuPlacementType.booster_shop),
        ("life_shop", menuPlacementType.life_shop),
        ("spin_wheel", menuPlacementType.spin_wheel),
        ("gems_shop", menuPlacementType.gems_shop),
        ("spin_token", menuPlacementType.spin_token),
        ("videoAd_panel", menuPlacementType.videoAd_panel),
        ("ad_reward", menuPlacementType.ad_reward),
    ];

    /// <summary>Parses the texts that are present, in the order they depend on, then styles the video buttons and the cross-promotion.</summary>
    public void ReadRemoteTexts()
    {
        ReadText(RemoteConfigData.PacksInfoKey, RemoteConfigData.packsInfo, GetSpecialPack);
        ReadText(RemoteConfigData.SpecialPackKey, RemoteConfigData.specialPack, GetSpecialPackValues);
        ReadText(RemoteConfigData.RateMenuControlKey, RemoteConfigData.rateData, GetRateMenuData);
        ReadText(RemoteConfigData.CrossPromoKey, RemoteConfigData.crossPromoData, GetCrosspromoValues);
        if (RemoteConfigData.adsbuttonData.Length > AdButtonTextMinimum)
        {
            ReadText(RemoteConfigData.AdButtonTxtInfoKey, RemoteConfigData.adsbuttonData, GetAdsbuttonInfo);
        }

        CanvasGlobalMenu.Instance?.ChangeAdButtonStyle(RemoteConfigData.popup_Ad_iconndex);
        CheckCrossPromo();
    }

    /// <summary>Element i names special pack i + 1 and how often it may be bought; elements past the fourth pack are ignored.</summary>
    public void GetSpecialPack(string json)
    {
        var packs = Records(json, e => (Name: TextOf(e, "packName"), Count: CountOf(e, "MaxCount")));
        for (var i = 0; i < packs.Count && i < mypacks.Length; i++)
        {
            mypacks[i].packName = packs[i].Name;
            mypacks[i].maxCount = packs[i].Count;
        }
    }

    /// <summary>Every element is written into the remote pack's record, so the last one wins.</summary>
    public void GetSpecialPackValues(string json)
    {
        var packs = Records(json, e => (Values: new SpecialPackValues
        {
            isActive = BoolOf(e, "Active"),
            PackName = TextOf(e, "Pack_Name"),
            PackId_Purchase = TextOf(e, "ProductID_Purchase"),
            PackId_Cut_Purchase = TextOf(e, "ProductID_Price"),
            uniqueIndex = CounterKeyOf(e, "unique_index"),
            MaxCount = CountOf(e, "MaxCount"),
            Gems = CountOf(e, "Gems"),
            Life_Time = CountOf(e, "Life_time"),
            Bomb = CountOf(e, "Bomb"),
            Colorful_bomb = CountOf(e, "Colorful_bomb"),
            Energy = CountOf(e, "Energy"),
            Extra_moves = CountOf(e, "Extra_moves"),
            Shovel = CountOf(e, "Shovel"),
            Strips = CountOf(e, "Strips"),
        }, Season: e.TryGetProperty("Season", out _) ? TextOf(e, "Season") : null));
        var pack = packsValues[3];
        foreach (var (values, season) in packs)
        {
            pack.isActive = values.isActive;
            pack.PackName = values.PackName;
            pack.PackId_Purchase = values.PackId_Purchase;
            pack.PackId_Cut_Purchase = values.PackId_Cut_Purchase;
            pack.uniqueIndex = values.uniqueIndex;
            pack.MaxCount = values.MaxCount;
            pack.Gems = values.Gems;
            pack.Life_Time = values.Life_Time;
            pack.Bomb = values.Bomb;
            pack.Colorful_bomb = values.Colorful_bomb;
            pack.Energy = values.Energy;
            pack.Extra_moves = values.Extra_moves;
            pack.Shovel = values.Shovel;
            pack.Strips = values.Strips;
            RemoteConfigData.sp_active = values.isActive;
            if (season is not null)
            {
                RemoteConfigData.seasonOffer = season;
            }
        }
    }

    public static void GetRateMenuData(string json)
    {
        var rates = Records(json, e => (Active: BoolOf(e, "Active"), Days: IntOf(e, "Days_Counter"), Initial: IntOf(e, "Initial_Level_Count"), Next: IntOf(e, "Next_Level_Count")));
        foreach (var rate in rates)
        {
            rateActive = rate.Active;
            ratePer_Days = rate.Days;
            ratePer_initial = rate.Initial;
            ratePer_nextSteps = rate.Next;
        }
    }

    public static void GetCrosspromoValues(string json)
    {
        var promos = Records(json, e => (
            Active: BoolOf(e, "Active"),
            Package: TextOf(e, "PackageID"),
            Count: IntOf(e, "MaxCount"),
            Source: TextOf(e, "UTM_Source"),
            Medium: TextOf(e, "UTM_Medium"),
            Index: TextOf(e, "unique_index")));
        foreach (var promo in promos)
        {
            crosspromo_Active = promo.Active;
            crossPromo_PackageID = promo.Package;
            crosspromo_ClickCount = promo.Count;
            crossPromo_UTM_Source = promo.Source;
            crossPromo_UTM_Medium = promo.Medium;
            crossPromo_uniqueIndex = promo.Index;
        }
    }

    /// <summary>
    /// Captions of the video buttons by placement, and of the labels promising extra moves or seconds;
    /// every member is optional. A caption that is one of the game's terms shows in the player's language.
    /// </summary>
    public static void GetAdsbuttonInfo(string json)
    {
        var captions = Records(json, e =>
        {
            var found = new List<(string Member, string Text)>();
            foreach (var member in (string[])["level_fail_moves", "level_fail_sec", .. AdButtonPlacements.Select(p => p.Member)])
            {
                if (e.TryGetProperty(member, out _))
                {
                    found.Add((member, TextOf(e, member)));
                }
            }

            return found;
        });
        if (CanvasGlobalMenu.Instance is not { } menus)
        {
            return;
        }

        foreach (var (member, text) in captions.SelectMany(c => c))
        {
            var labels = member switch
            {
                "level_fail_moves" => menus.movesTxt,
                "level_fail_sec" => menus.timerTxt,
                _ => menus.menuADbuttons.Where(b => b.menuType == AdButtonPlacements.First(p => p.Member == member).Placement).Select(b => b.adInfo),
            };
            foreach (var label in labels)
            {
                label?.text = Localization.Get(text);
            }
        }
    }

    private void ReadText(string key, string text, Action<string> parse)
    {
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            parse(text);
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            World.Log.Warning($"remote configuration \"{key}\" is not a complete record, its values are left as they were: {error.Message}");
        }
    }

    /// <summary>Every element of the text's "data" array, each read in full before any field is written.</summary>
    private static List<T> Records<T>(string json, Func<JsonElement, T> read)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("data", out var data)
            || data.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException("no \"data\" array");
        }

        var records = new List<T>();
        foreach (var element in data.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("an element of \"data\" is not an object");
            }

            records.Add(read(element));
        }

        return records;
    }

    private static JsonElement Member(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) ? value : throw new FormatException($"an element has no \"{name}\"");

    private static string TextOf(JsonElement element, string name)
    {
        var value = Member(element, name);
        return value.ValueKind switch
        {
            JsonValueKind.String => JsonText.Of(value) ?? throw new FormatException($"\"{name}\" is not a well-formed text"),
            JsonValueKind.Number => value.GetRawText(),
            _ => throw new FormatException($"\"{name}\" is not a text"),
        };
    }

    /// <summary>A whole number, written as a number or as its text.</summary>
    private static int IntOf(JsonElement element, string name)
    {
        var value = Member(element, name);
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
        {
            return number;
        }

        if (JsonText.Of(value) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number))
        {
            return number;
        }

        throw new FormatException($"\"{name}\" is not a whole number");
    }

    /// <summary>A whole number from 0 to <see cref="RemoteConfigData.CountMaximum"/>: what a pack holds, or how often it sells.</summary>
    private static int CountOf(JsonElement element, string name)
    {
        var count = IntOf(element, name);
        return count is >= 0 and <= RemoteConfigData.CountMaximum
            ? count
            : throw new FormatException($"\"{name}\" is {count.ToString(CultureInfo.InvariantCulture)}, not a count from 0 to {RemoteConfigData.CountMaximum.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>The store key that counts a pack's purchases: never one the profile keeps for itself.</summary>
    private static string CounterKeyOf(JsonElement element, string name)
    {
        var key = TextOf(element, name);
        return ProfileKeys.IsGameKey(key) ? throw new FormatException($"\"{name}\" names the game's own key \"{key}\"") : key;
    }

    private static bool BoolOf(JsonElement element, string name)
    {
        var value = Member(element, name);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"\"{name}\" is not true or false"),
        };
    }
}
