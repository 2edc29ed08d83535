using System.Collections;
using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.profile;

namespace Pellora.Game.online;

/// <summary>
/// Where the server's progress meets the device's: the first merge, in which the server wins,
/// and afterwards the pushes of the device's values and level results.
/// </summary>
public sealed partial class UserUpdatedData : Component
{
    public static UserUpdatedData? Instance;

    /// <summary>A batched upload of level results is running.</summary>
    public static bool levelsUpdateding;

    /// <summary>The server's unlocked level, from the merge.</summary>
    public int UserMaxLevel = 1;

    private bool Online => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    public static void ResetStatics()
    {
        Instance = null;
        levelsUpdateding = false;
    }

    protected override void Awake()
    {
        Instance = this;
        if (!World.Store.HasKey("OnfirstLogin"))
        {
            World.Store.SetInt("OnfirstLogin", 0);
            World.Store.Save();
        }
    }

    /// <summary>Every economy value as the store holds it, one save each, then the purchase counters.</summary>
    public void SetBoosterdatatoServer()
    {
        if (SocialController.Instance is not { } social)
        {
            return;
        }

        var store = World.Store;
        (string Key, string Stored)[] fields =
        [
            ("Boost_3", nameof(BoostType.Bomb)), ("Boost_5", nameof(BoostType.Shovel)), ("Boost_0", nameof(BoostType.ExtraMoves)),
            ("Boost_6", nameof(BoostType.Energy)), ("Boost_2", nameof(BoostType.ExtraTime)), ("Boost_4", nameof(BoostType.Colorful_bomb)),
            ("Boost_1", nameof(BoostType.Stripes)), ("Gems_", "Gems"), ("Lifes_", "Lifes"), ("Tickets_", "Tickets"), ("UserLevels_", "CurrentUnlockedLevel"),
        ];
        foreach (var (key, stored) in fields)
        {
            social.SendUserBoostData(key, store.GetInt(stored).ToString(CultureInfo.InvariantCulture));
        }

        if (InitScript.Instance is { } profile)
        {
            social.SendUserOtherData("AdditionalData", profile.otherData);
        }
    }
}
