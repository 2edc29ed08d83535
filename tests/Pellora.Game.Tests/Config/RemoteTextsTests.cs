/*
 * Feeds JSON texts into the static fields of RemoteConfigData, calls ReadRemoteTexts on the
 * profile and checks what reaches the packs, the rate prompt, the cross promotion and the video
 * buttons. Good texts are checked field by field; for refused ones Snapshot is taken before and
 * after, and the log must hold exactly one problem line. Much of the state is static, so it is
 * reset before the world is built and again in Dispose. A test sets its text first and calls
 * ReadRemoteTexts afterwards.
 */
using Pellora.Engine.Logging;
using Pellora.Engine.Rendering;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.Tests.Profile;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Config;

/// <summary>The five configuration texts as the profile reads them at its first frame, and the video buttons' styles.</summary>
public sealed class RemoteTextsTests : IDisposable
{
    /// <summary>
    /// Two valid records that differ in every value but Active, so a field left over from the first
    /// would show. The second also gives MaxCount and Extra_moves as numeric texts, which must be
    /// read as 2 and 4, and it alone carries a Season.
    /// </summary>
    private const string Complete = """
        {"data":[{"Active":true,"Pack_Name":"Old","ProductID_Purchase":"p.old","ProductID_Price":"p.old.full","unique_index":"old","MaxCount":1,"Gems":1,
        "Life_time":1,"Bomb":1,"Colorful_bomb":1,"Energy":1,"Extra_moves":1,"Shovel":1,"Strips":1},
        {"Active":true,"Pack_Name":"Harvest","ProductID_Purchase":"p.harvest","ProductID_Price":"p.harvest.full","unique_index":"h1","MaxCount":"2","Gems":150,
        "Life_time":30,"Bomb":3,"Colorful_bomb":2,"Energy":2,"Extra_moves":"4","Shovel":1,"Strips":3,"Season":"Autumn"}]}
        """;

    private readonly ProfileWorld game;
    private readonly TextLabel lifeCaption;
    private readonly UiImage lifeIcon;
    private readonly UiImage winIcon;
    private readonly UiImage winBackground;

    public RemoteTextsTests()
    {
        // Static fields outlive a test, so they are cleared before ProfileWorld is built and can
        // read them.
        RemoteConfigData.Reset();
        InitScript.ResetCrossPromo();
        game = new ProfileWorld(online: true);
        var menu = game.Menu;
        lifeCaption = game.World.Create("Label").AddComponent(new TextLabel { text = "Free life" });
        lifeIcon = game.World.Create("Icon").AddComponent(new UiImage { sprite = "icon/video" });
        winIcon = game.World.Create("Icon").AddComponent(new UiImage { sprite = "icon/video" });
        winBackground = game.World.Create("Video").AddComponent(new UiImage { sprite = "button/blue" });
        // This button has no background, so applying a style has to cope with a bg that is not
        // set. The other one has a background but no caption label.
        menu.menuADbuttons.Add(new AdbuttonStyle { menuType = menuPlacementType.life_shop, icon = lifeIcon, adInfo = lifeCaption });
        menu.menuADbuttons.Add(new AdbuttonStyle { menuType = menuPlacementType.level_win, icon = winIcon, bg = winBackground });
        // Four entries in each list, matching style numbers 1 to 4. The first letter of a name
        // tells which list a sprite was taken from.
        menu.adSymbolIcon = ["v1", "v2", "v3", "v4"];
        menu.adSymbolIcon_life_Continue = ["l1", "l2", "l3", "l4"];
        menu.adBgsprite = ["b1", "b2", "b3", "b4"];
    }

    public void Dispose()
    {
        RemoteConfigData.Reset();
        // Clears the profile's statics as well, which the constructor does not do itself, so that
        // nothing carries over into the next test.
        InitScript.ResetStatics();
        InitScript.ResetCrossPromo();
    }

    [Fact]
    public void Complete_records_fill_the_packs_the_rate_prompt_and_the_promotion_the_last_special_pack_winning()
    {
        RemoteConfigData.packsInfo = """{"data":[{"packName":"Starter","MaxCount":1},{"packName":"Bundle","MaxCount":"3"}]}""";
        RemoteConfigData.specialPack = Complete;
        RemoteConfigData.rateData = """{"data":[{"Active":false,"Days_Counter":"2","Initial_Level_Count":6,"Next_Level_Count":8}]}""";
        RemoteConfigData.crossPromoData = """{"data":[{"Active":true,"PackageID":"com.pellora.tides","MaxCount":2,"UTM_Source":"s","UTM_Medium":"m","unique_index":7}]}""";
        game.Profile.ReadRemoteTexts();

        var profile = game.Profile;
        // Records fill the packs from the front. With two records the third pack keeps its start
        // values, "PackName" and 0.
        Assert.Equal([("Starter", 1), ("Bundle", 3), ("PackName", 0)], profile.mypacks.Take(3).Select(p => (p.packName, p.maxCount)));
        // Slot 3 of packsValues receives the remote special pack; Snapshot reads the same slot.
        var remote = profile.packsValues[3];
        Assert.Equal(("Harvest", "p.harvest", "p.harvest.full", "h1", 2, 150, 30, 4), (remote.PackName, remote.PackId_Purchase, remote.PackId_Cut_Purchase, remote.uniqueIndex, remote.MaxCount, remote.Gems, remote.Life_Time, remote.Extra_moves));
        Assert.Equal((true, true, "Autumn"), (remote.isActive, RemoteConfigData.sp_active, RemoteConfigData.seasonOffer));
        Assert.Equal((false, 2, 6, 8), (InitScript.rateActive, InitScript.ratePer_Days, InitScript.ratePer_initial, InitScript.ratePer_nextSteps));
        // The unique_index arrives as the number 7 and is kept as the text "7".
        Assert.Equal((true, "com.pellora.tides", 2, "7"), (InitScript.crosspromo_Active, InitScript.crossPromo_PackageID, InitScript.crosspromo_ClickCount, InitScript.crossPromo_uniqueIndex));
        Assert.DoesNotContain(game.World.Log.Recent, GameLog.IsProblem);
    }

    /// <summary>
    /// Covers a missing list, missing members, wrong types, a negative count, a fraction, lone
    /// surrogates and a text cut short. Where a good record or caption stands beside the bad one,
    /// as with "Starter" before a "Bundle" without MaxCount, the good one must not be applied
    /// either.
    /// </summary>
    [Theory]
    [InlineData(RemoteConfigData.PacksInfoKey, """{"packs":[]}""")]
    [InlineData(RemoteConfigData.PacksInfoKey, """{"data":[{"packName":"Starter","MaxCount":1},{"packName":"Bundle"}]}""")]
    [InlineData(RemoteConfigData.SpecialPackKey, """{"data":[{"Active":true,"Pack_Name":"Harvest"}]}""")]
    [InlineData(RemoteConfigData.SpecialPackKey, """{"data":"Harvest"}""")]
    [InlineData(RemoteConfigData.PacksInfoKey, """{"data":[{"packName":"Starter","MaxCount":-1}]}""")]
    [InlineData(RemoteConfigData.PacksInfoKey, """{"data":[{"packName":"Starter \ud800","MaxCount":1}]}""")]
    [InlineData(RemoteConfigData.CrossPromoKey, """{"data":[{"Active":true,"PackageID":"com.pellora.tides","MaxCount":2,"UTM_Source":"\udfff","UTM_Medium":"m","unique_index":"a"}]}""")]
    [InlineData(RemoteConfigData.RateMenuControlKey, """{"data":[{"Active":"yes","Days_Counter":2,"Initial_Level_Count":6,"Next_Level_Count":8}]}""")]
    [InlineData(RemoteConfigData.CrossPromoKey, """{"data":[{"Active":true,"PackageID":"com.pellora.tides","MaxCount":2.5,"UTM_Source":"s","UTM_Medium":"m","unique_index":"a"}]}""")]
    [InlineData(RemoteConfigData.CrossPromoKey, """{"data":[{"Active":true,""")]
    [InlineData(RemoteConfigData.AdButtonTxtInfoKey, """{"data":[{"level_win":"Watch for gems","life_shop":true,"gems_shop":"Free gems"}]}""")]
    public void A_malformed_text_logs_one_line_and_leaves_its_fields_at_their_start_values(string key, string text)
    {
        // Taken after the constructor has set its own caption, so "Free life" counts as the start
        // value of that label.
        var before = Snapshot();
        // Finds the text by its key and stores it through its setter, so one test can serve all
        // the texts. Single throws if a key is missing or listed twice.
        RemoteConfigData.Texts.Single(t => t.Key == key).Set(text);
        game.Profile.ReadRemoteTexts();

        Assert.Equal(before, Snapshot());
        // The line must name the key, so that the log tells which text was refused.
        Assert.Single(game.World.Log.Recent, line => GameLog.IsProblem(line) && line.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// The values are raw JSON, which is why texts bring their own quotes. A numeric text is held
    /// to the same range as a number, as "-3" shows, and a unique_index may not equal names the
    /// store uses, such as "Gems" or "Unlock_Stripes".
    /// </summary>
    [Theory]
    [InlineData("Gems", "-5000")]
    [InlineData("Gems", "2147483647")]
    [InlineData("Life_time", "100001")]
    [InlineData("Strips", "\"-3\"")]
    [InlineData("MaxCount", "-1")]
    [InlineData("unique_index", "\"Gems\"")]
    [InlineData("unique_index", "\"Level.001.StarsCount\"")]
    [InlineData("unique_index", "\"Unlock_Stripes\"")]
    [InlineData("unique_index", "\"SP1_PurchaseCount\"")]
    [InlineData("Pack_Name", "\"Spring \\ud800\"")]
    [InlineData("Bomb", "\"\\udc00\"")]
    public void A_special_pack_with_a_count_out_of_range_a_game_key_or_a_broken_text_is_refused_whole(string member, string value)
    {
        var before = Snapshot();
        // A complete, valid record. One member is replaced per case, so a refusal can be caused by
        // that member alone.
        var record = new Dictionary<string, string>
        {
            ["Active"] = "true",
            ["Pack_Name"] = "\"Harvest\"",
            ["ProductID_Purchase"] = "\"p.harvest\"",
            ["ProductID_Price"] = "\"p.full\"",
            ["unique_index"] = "\"h1\"",
            ["MaxCount"] = "2",
            ["Gems"] = "150",
            ["Life_time"] = "30",
            ["Bomb"] = "3",
            ["Colorful_bomb"] = "2",
            ["Energy"] = "2",
            ["Extra_moves"] = "4",
            ["Shovel"] = "1",
            ["Strips"] = "3",
        };
        record[member] = value;
        RemoteConfigData.specialPack = "{\"data\":[{" + string.Join(',', record.Select(m => $"\"{m.Key}\":{m.Value}")) + "}]}";
        game.Profile.ReadRemoteTexts();

        Assert.Equal(before, Snapshot());
        Assert.Single(game.World.Log.Recent, line => GameLog.IsProblem(line) && line.Contains(member, StringComparison.Ordinal));
    }

    /// <summary>
    /// The limit of 50 concerns the whole JSON text, not the caption: the first text is 30
    /// characters long and is ignored, while the second has 74 and is read although its caption has
    /// just 24.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"life_shop":"Go!"}]}""", "Free life")]
    [InlineData("""{"data":[{"life_shop":"Watch a video for a life","level_fail_sec":"+15"}]}""", "Watch a video for a life")]
    public void Button_captions_longer_than_50_characters_are_read_and_shorter_ones_ignored(string text, string caption)
    {
        RemoteConfigData.adsbuttonData = text;
        game.Profile.ReadRemoteTexts();

        Assert.Equal(caption, lifeCaption.text);
    }

    /// <summary>
    /// Style n picks entry n - 1, so 1 gives "l1" and 4 gives "l4". 0 and 5 lie outside the lists
    /// and leave the sprites as they were. The life shop button takes its icon from the life and
    /// continue list, the win button from the general one.
    /// </summary>
    [Theory]
    [InlineData(1, "l1", "v1", "b1")]
    [InlineData(4, "l4", "v4", "b4")]
    [InlineData(0, "icon/video", "icon/video", "button/blue")]
    [InlineData(5, "icon/video", "icon/video", "button/blue")]
    public void A_style_number_picks_the_icon_of_the_button_s_kind_and_the_background(int style, string lifeSprite, string winSprite, string background)
    {
        RemoteConfigData.popup_Ad_iconndex = style;
        game.Profile.ReadRemoteTexts();

        Assert.Equal((lifeSprite, winSprite, background), (lifeIcon.sprite, winIcon.sprite, winBackground.sprite));
    }

    /// <summary>
    /// Joins the fields a refused text must leave alone into one string, so a single comparison
    /// covers them. A change in a field that is not listed here goes unnoticed by the refusal
    /// tests, so extend it along with the fields being read.
    /// </summary>
    private string Snapshot()
    {
        var profile = game.Profile;
        var remote = profile.packsValues[3];
        return string.Join('|', profile.mypacks.Select(p => p.packName + p.maxCount))
            + $"|{remote.isActive}{remote.PackName}{remote.Gems}{remote.uniqueIndex}|{RemoteConfigData.sp_active}{RemoteConfigData.seasonOffer}"
            + $"|{InitScript.rateActive}{InitScript.ratePer_Days}{InitScript.ratePer_initial}{InitScript.ratePer_nextSteps}"
            + $"|{InitScript.crosspromo_Active}{InitScript.crossPromo_PackageID}{InitScript.crosspromo_ClickCount}{InitScript.crossPromo_uniqueIndex}"
            + $"|{lifeCaption.text}";
    }
}
