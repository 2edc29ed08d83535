using System.Collections;
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// The level map: an endless strip of sections made around the current level each time the map
/// is shown, scrolled by dragging, flinging and the wheel, and tapped to open a level. It decides
/// which level is the current one and writes it under "CurrentUnlockedLevel".
/// </summary>
public sealed partial class LevelMapDisplayer : Component
{
    public static LevelMapDisplayer? Instance;

    /// <summary>Raised when an open level's coin is tapped; the profile opens its start popup.</summary>
    public static event EventHandler<LevelReachedEventArgs>? LevelSelected;

    public SortedList<int, MapLocation> locationsList = [];
    public Template levelButtonTemplate = static world => world.Create("Level");
    public Template currentMarkerTemplate = static world => world.Create("Marker");

    /// <summary>Where the current-level marker stands on its coin, set by the map's layout.</summary>
    public Vector3 markerOffset;

    /// <summary>How far the top bar reaches down from the top of the interface canvas, in canvas units.</summary>
    public float topBarDepth;
    public Camera? mapCamera;
    public SceneObject? content;
    public float spawnOffset = 0.1f;
    public float friction = 10f;
    public bool control = true;
    public bool buttons = true;
    public float camSizeMin;
    public float camSizeMax;
    public float tempMapPositionY;
    public SceneObject? mapRelcate;
    public SceneObject? mapLoading;
    public Vector2 inertion;
    public bool drag;
    public float speed;

    /// <summary>The notice for a level whose file the game refuses, with its reason.</summary>
    public SceneObject? levelError;
    public TextLabel? levelErrorText;

    public IMapProgressManager progress = null!;

    private Routine? loading;
    private int lastShippedLevel = -1;

    /// <summary>Per level: 0 not read yet, -1 no file, else 1 + the goal + 16 on a time level.</summary>
    private int[] goals = [];

    private static int TotalLevels => InitScript.Instance?.totalLevelsNum ?? 4200;

    /// <summary>The last level of the unbroken run of level files from level 1; the levels after it are still to come.</summary>
    public int LastShippedLevel
    {
        get
        {
            if (lastShippedLevel < 0)
            {
                var n = 0;
                while (n < TotalLevels && GoalOf(n + 1) is not null)
                {
                    n++;
                }

                lastShippedLevel = n;
            }

            return lastShippedLevel;
        }
    }

    /// <summary>A new game scene starts with nobody listening to the map.</summary>
    public static void ResetStatics()
    {
        Instance = null;
        LevelSelected = null;
    }

    public bool IsComingSoon(int number) => number > LastShippedLevel;

    /// <summary>Level 1 is always open; any other opens once the level before it has a star.</summary>
    public bool IsLevelLocked(int number) => number >= 2 && progress.LoadLevelStarsCount(number - 1) == 0;

    /// <summary>The highest open level; 1 when none is.</summary>
    public int getCurrentLevel()
    {
        for (var n = TotalLevels; n >= 1; n--)
        {
            if (!IsLevelLocked(n))
            {
                return n;
            }
        }

        return 1;
    }

    /// <summary>Rebuilds the map around the current level, the camera framing one section's width.</summary>
    public void UpdateMap()
    {
        speed = 0f;
        inertion = Vector2.Zero;
        content?.SetActive(true);
        mapRelcate?.SetActive(false);
        if (mapCamera is null)
        {
            return;
        }

        mapCamera.enabled = true;
        mapCamera.gameObject.Position = new Vector3(0f, 0f, -150f);
        SetCameraSize();
        var level = getCurrentLevel();
        World.Store.SetInt("CurrentUnlockedLevel", level);
        MoveToPosition(level);
    }

    /// <summary>Shows the loading cover while the map is rebuilt.</summary>
    public void SetLevelTarget()
    {
        StopCoroutine(loading);
        loading = StartCoroutine(Loading());
    }

    public void MoveToPosition(int target_level)
    {
        RefreshAll();
        if (content is null || mapCamera is null || content.Children.Count > 0)
        {
            return;
        }

        var location = LevelMapAssistant.main?.CreateNewLocationByLevelNumber(target_level);
        if (location is null)
        {
            return;
        }

        Register(location);
        location.gameObject.SetParent(content);
        location.gameObject.LocalPosition = Vector3.Zero;
        location.gameObject.LocalScale = Vector3.One;
        var camera = mapCamera.gameObject;
        var middle = (location.nextLocationConnector!.Position.Y + location.previousLocationConnector!.Position.Y) / 2f;
        camera.Position = camera.Position with { Y = middle };
        location.CreateButtons();
        if (location.GetLevelButton(target_level) is { } slot)
        {
            Move(new Vector2(0f, camera.Position.Y - slot.Position.Y), true);

            // Into the middle of the space above a banner.
            Move(new Vector2(0f, SafeFloor() / 2f));
        }

        tempMapPositionY = camera.Position.Y;
        mapRelcate?.SetActive(false);
    }

    /// <summary>Opens the level's start popup through whoever listens, unless the level is closed or its file is refused.</summary>
    public void OnLevelSelected(int number)
    {
        if (LevelSelected is null || IsLevelLocked(number) || IsComingSoon(number))
        {
            return;
        }

        if (!Playable(number, out var problem))
        {
            if (levelErrorText is not null)
            {
                levelErrorText.text = problem;
            }

            levelError?.SetActive(true);
            return;
        }

        LevelSelected.Invoke(this, new LevelReachedEventArgs(number));
    }

    public void CloseLevelError() => levelError?.SetActive(false);

    /// <summary>Disables and enables the map, which clears it for a rebuild.</summary>
    public void Refresh()
    {
        if (IsActiveAndEnabled)
        {
            enabled = false;
            enabled = true;
        }
    }

    public void RefreshAll() => Instance?.Refresh();

    /// <summary>The level's goal and whether it runs on time, from its file; none when it has no file.</summary>
    public (Target Goal, bool TimeLevel)? GoalOf(int number)
    {
        if (number < 1 || number > TotalLevels)
        {
            return null;
        }

        if (goals.Length <= number)
        {
            Array.Resize(ref goals, TotalLevels + 1);
        }

        if (goals[number] == 0)
        {
            goals[number] = ReadGoal(World.Resources.LoadText("Levels/" + number.ToString(CultureInfo.InvariantCulture)));
        }

        var code = goals[number];
        return code < 0 ? null : ((Target)((code - 1) & 15), (code - 1) >= 16);
    }

    protected override void Awake()
    {
        Instance = this;
        progress = new StoreMapProgressManager(World.Store);
        removeLocation = order => locationsList.Remove(order);
    }

    /// <summary>Hidden for a level: the sections go at once, so the next showing is built around the new current level.</summary>
    protected override void OnDisable()
    {
        drag = false;
        touching = false;
        pressed = null;
        hovered = null;
        var sections = locationsList.Values.ToArray();
        locationsList.Clear();
        foreach (var section in sections)
        {
            section.onDestroy = null;
            World.DestroyImmediate(section.gameObject);
        }

        if (content is not null)
        {
            while (content.Children.Count > 0)
            {
                World.DestroyImmediate(content.Children[0]);
            }
        }
    }

    private static int ReadGoal(string? text)
    {
        if (text is null)
        {
            return -1;
        }

        int goal = 0, limit = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith("MODE", StringComparison.Ordinal))
            {
                _ = int.TryParse(line.AsSpan(4).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out goal);
            }
            else if (line.StartsWith("LIMIT", StringComparison.Ordinal))
            {
                var value = line.AsSpan(5).Trim();
                var slash = value.IndexOf('/');
                _ = int.TryParse(slash < 0 ? value : value[..slash], NumberStyles.Integer, CultureInfo.InvariantCulture, out limit);
            }
        }

        return 1 + (Math.Clamp(goal, 0, (int)Target.BOMBS) | (limit == (int)LIMIT.TIME ? 16 : 0));
    }

    /// <summary>The same check a level start makes, so a refused file is explained here instead of failing later.</summary>
    // The same judgement the command line and the window make, so a level the checker refuses never starts from the map either.
    private bool Playable(int number, out string problem)
    {
        problem = PlayableLevel.Problem(number.ToString(CultureInfo.InvariantCulture), World.Resources) ?? "";
        return problem.Length == 0;
    }

    private IEnumerator Loading()
    {
        mapLoading?.SetActive(true);
        yield return Wait.Seconds(0.2f);
        UpdateMap();
        yield return Wait.Seconds(0.1f);
        mapLoading?.SetActive(false);
    }
}
