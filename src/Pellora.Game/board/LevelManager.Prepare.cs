/*
 * Brings a level from its stored number, or from an override file, to a board ready for play, and
 * switches the scene between map and level. PrepareGame clears what the previous level left, calls
 * EnableMap(false), and reads the new level through LoadLevel and LoadDataFromLocal. InitLevel
 * builds the board and its goals from those values once the WaitForPopup state is entered. The
 * resets must stay ahead of the read, and whatever depends on Limit or the star scores must follow
 * it.
 */
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.board;

public sealed partial class LevelManager
{
    public Canvas? levelCanvas;
    public SceneObject? mapTopAncr;
    public SceneObject? titleSet;
    /// <summary>
    /// Where the title stood before its first shift; null until a map layout needs the title
    /// lowered.
    /// </summary>
    private Vector3? titleHome;
    public bool ingrdientTutGenereted;

    /// <summary>A level file from anywhere, played in place of the numbered level (for designers and checks).</summary>
    public string? levelFileOverride;

    public void PrepareGame()
    {
        var profile = InitScript.Instance;
        profile?.SpendLevelStartLife();
        if (profile is not null)
        {
            profile.adCounter++;
        }

        var ads = GoogleMediationController.Instance;
        // This setting holds back only the interstitials; rewarded ads below depend on the network
        // alone.
        if (World.Store.GetInt("DisableAds") == 0)
        {
            ads?.INT_levelComplete.LoadInterstitial();
            ads?.INT_levelfailed.LoadInterstitial();
        }

        if (World.Services.Reachability.internetReachability != NetworkReachability.NotReachable)
        {
            ads?.LoadMultipleRewardedAds();
        }

        // Allows one report for this level: EnterGameOver and EnterWin send results only while
        // this is set, then clear it.
        goAdOnce = true;
        ActivatedBoost = emptyBoostIcon!;
        Score = 0;
        stars = 0;
        moveID = 0;
        selectedColor = -1;
        highlightedItems = [];
        ResetScoreBar();
        // The star marks must be hidden too, since LightStar ignores a mark that is already
        // active.
        foreach (var panel in new[] { blocksObject, ingrObject, scoreTargetObject, cageTargetObject, bombTargetObject, star1Anim, star2Anim, star3Anim })
        {
            panel?.SetActive(false);
        }

        Array.Fill(collectItems, CollectItems.None);
        targetBlocks = 0;
        TargetCages = 0;
        TargetBombs = 0;
        // Also destroys the children of GameField, so it has to run before InitLevel fills the
        // board.
        EnableMap(false);
        GameField.Position = Vector3.Zero;
        firstSquarePosition = new Vector2(GameField.Position.X, GameField.Position.Y);
        squaresArray = new Square?[maxRows * maxCols];
        LoadLevel();
        World.Find("Canvas")?.Find("PrePlay")?.SetActive(true);
        InGameBoosts[0]?.SetActive(limitType == LIMIT.MOVES);
        InGameBoosts[1]?.SetActive(limitType == LIMIT.TIME);
        // Score per unit of limit, used by the win payout. It needs the values LoadLevel has just
        // read: star3 of 1000 over 30 moves gives 33, the fraction dropped. A zero limit would
        // otherwise divide by zero.
        scoreFreq = Limit == 0 ? 0 : star3 / Limit;
        GameAnalytics.LevelStart(currentLevel, World.Store.GetInt("CurrentUnlockedLevel", 1));
        OnEnterGame?.Invoke();
    }

    /// <summary>
    /// Relies on PrepareGame having loaded the level. Old bomb timers are cleared before
    /// InitTargets, which starts InitBombs on a bomb level, and the field is shown only once it is
    /// filled.
    /// </summary>
    public void InitLevel()
    {
        GenerateLevel();
        GenerateOutline();
        GenerateNewItems(false);
        bombTimers.Clear();
        RestartTimer();
        InitTargets();
        GameField.SetActive(true);
    }

    /// <summary>
    /// Both directions empty the field, so a board has to be generated again after any call. The
    /// map takes its camera size and layout shifts from the screen ratio; the level leaves its
    /// camera to SetupGameCamera.
    /// </summary>
    public void EnableMap(bool enable)
    {
        var camera = gameObject.GetComponent<Camera>();
        if (enable)
        {
            if (camera is not null)
            {
                camera.orthographicSize = 10.25f;
            }

            var (size, titleDown, topBarMoved) = CameraTables.Map(CameraTables.Ratio(World.Screen.width, World.Screen.height));
            if (camera is not null)
            {
                camera.orthographicSize = size;
            }

            if (titleDown && titleSet is not null)
            {
                // The map is entered after every level; moving from where the title was built keeps it from creeping down each time.
                titleHome ??= titleSet.LocalPosition;
                titleSet.LocalPosition = titleHome.Value - new Vector3(0f, 200f, 0f);
            }

            if (topBarMoved && mapTopAncr is not null)
            {
                mapTopAncr.LocalPosition = new Vector3(0f, -115f, mapTopAncr.LocalPosition.Z);
            }

            LevelMapDisplayer.Instance?.UpdateMap();
            InitScript.Instance?.MapEntered();
        }
        else
        {
            InitScript.Instance?.LevelEntered();

            SetupGameCamera();
        }

        Level?.SetActive(!enable);
        LevelsMap?.SetActive(enable);
        if (enable)
        {
            GameField.SetActive(false);
        }
        else
        {
            // Back to the origin, ten units off the board's plane, whatever position the map left
            // it in.
            gameObject.Position = new Vector3(0f, 0f, -10f);
        }

        // Loops over a copy, because destroying a child may change the list being walked.
        foreach (var child in GameField.Children.ToArray())
        {
            World.Destroy(child);
        }
    }

    public void MenuPlayEvent() => OnMenuPlay?.Invoke();

    /// <summary>Reads the level stored under "OpenLevel" (level 1 when none is).</summary>
    public void LoadLevel()
    {
        var n = World.Store.GetInt("OpenLevel");
        if (n == 0)
        {
            n = 1;
        }

        currentLevel = n;
        LoadDataFromLocal(currentLevel);
        NumIngredients = ingrTarget.Count;
    }

    /// <summary>
    /// An override replaces only the text: currentLevel keeps its number, so stars and score are
    /// still saved under that level. Throws LevelFormatException when there is no text or when
    /// required lines are missing.
    /// </summary>
    public void LoadDataFromLocal(int level)
    {
        var name = levelFileOverride ?? "Levels/" + level.ToString(CultureInfo.InvariantCulture);
        var text = levelFileOverride is null ? World.Resources.LoadText(name) : PlayableLevel.ReadFile(levelFileOverride);
        if (text is null)
        {
            throw new LevelFormatException(name, 0, "there is no such level");
        }

        ProcessGameDataFromString(text, name);

        // A level without these lines would be played with another level's values. The checker's
        // other findings are for the places that start a level (see PlayableLevel).
        if (LevelCheck.Refusal(LevelCheck.MissingLines(name, text)) is { } refusal)
        {
            throw refusal;
        }
    }

    /// <summary>Reads a level's text; <paramref name="source"/> names it in the message of a read that fails.</summary>
    public void ProcessGameDataFromString(string mapText, string source = "level") => new LevelFileReader(this, source).Read(mapText);
}
