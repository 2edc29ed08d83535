/*
 * Builds the whole game scene in one pass, both for a first start and when StartScene.Reload loads
 * it again in the same process. It clears the statics an earlier scene left, puts the services on
 * one object, then makes the popup canvas, the board root, the level interface and the camera. The
 * LevelManager and the CanvasGlobalMenu are the two hubs: the builders that follow receive them
 * and hang their own parts on them. The launcher comes near the end, once those parts exist.
 */
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.online;
using Pellora.Game.play;
using Pellora.Game.profile;
using Pellora.Game.scene.popups;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>Lays out the game scene: camera and level controller, board root, services and interface.</summary>
public static class GameScene
{
    public static void Build(World world, LaunchOptions options)
    {
        // Has to come before the first component is added: run later, it would wipe whatever the
        // new scene's components had already registered in these statics.
        ResetStatics();
        // Without a sink from the host, events go to the world's log.
        GameAnalytics.sink = options.Services.Analytics ?? new LogAnalyticsSink(world.Log);

        var services = world.Create("Services");

        // First, so each frame's answers are handed over before anyone looks for them.
        services.AddComponent(new ParseInit { options = options.Services.Backend });
        services.AddComponent<FacebookManager>();
        // Before the profile, so a configuration that answers at once is in place for its first frame.
        services.AddComponent(new GameAnalytics { source = GameAnalytics.SourceFor(options.Services, world.Log) });
        services.AddComponent<InitScript>();
        services.AddComponent<DailyMissionScript>();
        services.AddComponent<InfiniteLifeTimer>();
        services.AddComponent<SoundBase>();
        world.Create("Music").AddComponent<MusicBase>();
        var mediation = services.AddComponent<GoogleMediationController>();
        services.AddComponent<GDPRScript>();
        services.AddComponent<MinimizedInitAd>();
        // Loaded once and handed to both the store and the purchase code, so the two work from the
        // same product list.
        var catalogue = ProductCatalogue.Load(world, options.Services);
        var store = services.AddComponent(new SimulatedStore { options = options.Services, catalogue = catalogue });
        services.AddComponent(new InAppsIntegration { store = store, catalogue = catalogue });
        var social = services.AddComponent<SocialController>();
        services.AddComponent<UserUpdatedData>();
        var games = services.AddComponent<TestGPGMenu>();
        services.AddComponent<TipsManager>();
        services.AddComponent<EventsListener>();

        var menus = world.Create("CanvasGlobal");
        // Order 10 draws over the level canvas (1), the score and flying star layer (5) and the
        // level banner (6).
        menus.AddComponent(new Canvas { sortingOrder = 10 });
        var globalMenu = menus.AddComponent<CanvasGlobalMenu>();

        var gameField = world.Create("GameField");
        gameField.AddComponent<GameFieldAnim>();
        gameField.AddComponent<ClipPlayer>();

        // Built before the LevelManager, whose initializer takes this root and canvas.
        var levelUi = LevelInterface.Build(world);

        var cameraObject = world.Create("Main Camera");
        cameraObject.LocalPosition = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        // Only constructed here. The template and HUD builders fill its fields, such as the praise
        // words, star marks and goal prefabs, before it is attached to the camera and its
        // component life begins.
        var level = new LevelManager
        {
            GameField = gameField,
            squareWidth = 1.6f,
            squareHeight = 1.6f,
            Level = levelUi.Root,
            levelCanvas = levelUi.Canvas,
        };
        BoardTemplates.Apply(level);
        EffectTemplates.Apply(level);
        LevelHud.Build(world, level, levelUi.Root);
        cameraObject.AddComponent(level);
        ChainLine.Build(world, level);
        PopupsScene.Build(world, globalMenu, levelUi.Root);
        TutorialScene.Build(world, globalMenu, levelUi.Root);
        LevelMapScene.Build(world, level);
        MenuScene.Build(world, globalMenu, level, levelUi.Root, options);
        AdScene.Build(world, globalMenu, mediation, options);
        AdButtonStyles.Register(globalMenu);
        ThemeColors.Build(world, globalMenu);
        FocusRings.Build(world, globalMenu);
        OnlinePopups.Build(world, globalMenu, social, games);

        // StartScene.Reload finds the launch options through this component on the object named
        // "Main Camera"; move or rename either and a reload falls back to default options on the
        // main menu.
        var launcher = cameraObject.AddComponent(new LevelLauncher { options = options });
        ErrorPanel.Build(world, launcher);
    }

    /// <summary>
    /// Statics live as long as the process, not the world, so a reload would otherwise keep
    /// references to the previous scene's objects. A new static that holds scene state needs its
    /// own line here.
    /// </summary>
    private static void ResetStatics()
    {
        LevelManager.ResetStatics();
        InitScript.ResetStatics();
        SoundBase.Instance = null;
        MusicBase.Instance = null;
        GoogleMediationController.Instance = null;
        SocialController.ResetStatics();
        UserUpdatedData.ResetStatics();
        UserData.Reset();
        FacebookManager.THIS = null;
        ParseInit.Instance = null;
        TestGPGMenu.Instance = null;
        LeadboardManager.Instance = null;
        TipsManager.THIS = null;
        CanvasGlobalMenu.Instance = null;
        LevelMapDisplayer.ResetStatics();
        LevelMapAssistant.main = null;
        MainMenuScript.Instance = null;
        VersionDetails.versionMenuEnabled = false;
        HighlightManager.Reset();
        BoostIcon.Instance = null;
        Help.instance = null;
        BoostersTexts.Instance = null;
        RemoteConfigData.Reset();
        InitScript.ResetPopupStatics();
        InitScript.ResetCrossPromo();
        InAppsIntegration.THIS = null;
        ToastMessage.Instance = null;
        ProgressBarScript.Instance = null;
        AnalyticsU.currentScreen = "";
        // A plain flag rather than a reference, but it too would carry over into the next scene.
        GameAnalytics.isChecked = false;
        DailyRewards.Instance = null;
        LevelReward.Instance = null;
        DailyMissionScript.Instance = null;
        Example_3Rewards.Instance = null;
        DailyRewardsPanel.Instance = null;
        SelectObjects.Instance = null;
        ChangeDots.Instance = null;
    }
}
