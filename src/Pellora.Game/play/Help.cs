using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>
/// The guide of the tutorial levels. The first time a player reaches one, an intro popup explains
/// the mechanic, then each guided step darkens the board, lights the cells of its chain (or a
/// booster and its target), moves the hand along them and lets only that chain through. Replaying
/// a level already passed shows none of it: the steps run only while the level is the furthest one.
/// </summary>
public sealed partial class Help : Component
{
    public static Help? instance;

    /// <summary>A step is showing: the board takes only its lit cells and only its chain.</summary>
    public bool help;

    public bool helpBooster;

    /// <summary>Steps shown in this level, the intro popup included.</summary>
    public int step;

    /// <summary>Guided steps shown in this level: the index of the next one in <see cref="tutStr"/>.</summary>
    public int gamePlayTutStep;

    /// <summary>A step was asked for less than 0.1 s ago: two quick taps move on one step only.</summary>
    public bool clicking;

    /// <summary>The intro animation is still in its first showing.</summary>
    public bool textTypeFinish;

    /// <summary>Everything raised above the dark backdrop draws from this order.</summary>
    public int itemSortOrder = 20;

    public string[] tutStr = [];
    public TutorialInfo? tutInfo;
    public List<TutorialInfo> tutorialInfo = [];

    /// <summary>The cells of the chain the step demonstrates, in the order the level's map lists them.</summary>
    public List<Square> itemObj = [];

    /// <summary>Every cell lit by the step.</summary>
    public List<Square> extraObj = [];

    /// <summary>Where the step's flower lands, if it names a cell.</summary>
    public Square? stripObj;

    /// <summary>For each cell of <see cref="itemObj"/>, its place in the hand's path.</summary>
    public List<int> handPattern = [];

    /// <summary>The booster buttons the booster lessons point at: shovel, bomb, energy.</summary>
    public SceneObject?[] boosters = new SceneObject?[3];

    public SceneObject? blackBackground;
    public SceneObject? blackBoosterBackground;
    public SceneObject? hand;
    public TextLabel? tutorialDescription;

    /// <summary>The highest and the lowest the description panel may stand, on the level screen's canvas.</summary>
    public System.Numerics.Vector3 panelTop;
    public System.Numerics.Vector3 panelBottom;

    /// <summary>In a wide window the panel stands in the counters' column at this height, clear of the board.</summary>
    public float panelBesideY;

    /// <summary>Where intro popups open, the popup showing, and the animation it plays.</summary>
    public SceneObject? parentObj;
    public SceneObject? current;
    public AnimationNames presentAnimation;

    /// <summary>Lays out the intro popup of one animation under <see cref="parentObj"/>; it is built the first time it is needed.</summary>
    public Func<SceneObject, AnimationNames, SceneObject>? introPopup;

    /// <summary>The step resources, read from content as the level names them; null when a resource is missing.</summary>
    public string? tutTextConnect3;
    public string? tutText6toPower;
    public string? tutText2PowerwithItems;
    public string? tutTextItems;
    public string? tutTextShovel;
    public string? tutTextSolidBlocks;
    public string? tutTextbombPower;
    public string? tutTextCollect;
    public string? tutTextEnergy;
    public string? tutTextBlocks;
    public string? tutTextCage;
    public string? tutTextVirus;
    public string? tutTextBombs;

    /// <summary>The lesson of the level being played; null once it is over or when the level has none.</summary>
    public TutorialLevel? lesson;

    private static LevelManager? Level => LevelManager.Instance;

    protected override void Awake()
    {
        instance = this;
        LoadResources();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
