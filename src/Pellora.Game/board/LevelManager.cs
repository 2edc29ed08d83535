using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.board;

/// <summary>
/// The level controller: owner of the game state, the level's data, the board, the chain and the
/// clearing queue. It sits on the main camera object; every state change goes through
/// <see cref="gameStatus"/>.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>The name every dot's object carries, so the settled tests can tell dots from other pieces.</summary>
    public const string ItemObjectName = "Item";

    public static LevelManager? Instance;
    public static bool isGameOver;
    public static int Score;
    public static bool goAdOnce;
    public static bool PopupstopTimer;
    public static int itemIndex;
    public static bool regenLevel_nomoreMoves;

    public static event GameStateEvents? OnMapState;
    public static event GameStateEvents? OnEnterGame;
    public static event GameStateEvents? OnLevelLoaded;
    public static event GameStateEvents? OnMenuPlay;
    public static event GameStateEvents? OnMenuComplete;
    public static event GameStateEvents? OnStartPlay;
    public static event GameStateEvents? OnWin;
    public static event GameStateEvents? OnLose;

    public GameState GameStatus;
    public int currentLevel = 1;
    public int stars;
    public int moveID;
    public int selectedColor = -1;
    public int scoreFreq;
    public bool finishedStar1Animation;
    public bool finishedStar2Animation;
    public bool finishedStar3Animation;

    // Level data read from the level file.
    public Target target;
    public int maxRows = 8;
    public int maxCols = 7;
    public LIMIT limitType;
    public int Limit = 30;
    public int TargetScore = 1000;
    public int colorLimit = 6;
    public int star1;
    public int star2;
    public int star3;
    public List<CollectedIngredients> ingrTarget = [];
    public CollectItems[] collectItems = new CollectItems[6];
    public int cageHP;
    public int bombsCollect;
    public int bombTimer;
    public CollectStars starsTargetCount = CollectStars.STAR_1;
    public int targetBlocks;
    public int TargetCages;
    public int TargetBombs;
    public int NumIngredients = 4;
    public int[] ingrCountTarget = new int[4];
    public SquareBlocks[] levelSquaresFile = NewRecords(81);

    // Scoring and tuning.
    public int scoreForItem = 10;
    public int scoreForBlock = 100;
    public int scoreForWireBlock = 100;
    public int scoreForSolidBlock = 100;
    public int scoreForThrivingBlock = 100;
    public int scoreForBomb = 150;
    public int scoreForEnergy = 300;
    public int scoreForShovel = 200;
    public int ExtraFailedMoves = 5;
    public int ExtraFailedSecs = 30;
    public float extraItemEvery = 6.0f;
    public int startLevel = 3;
    public int adFailCounter = 2;
    public int adwinCounter = 2;

    // The board.
    public Square?[] squaresArray = new Square?[56];
    public SceneObject?[] squareInstances = [];
    public float squareWidth = 1.2f;
    public float squareHeight = 1.2f;
    public Vector2 firstSquarePosition;
    public SceneObject GameField = null!;
    public Template? squarePrefab;
    public Template? blockPrefab;
    public Template? wireBlockPrefab;
    public Template? solidBlockPrefab;
    public Template? undesroyableBlockPrefab;
    public Template? thrivingBlockPrefab;
    public Template? itemPrefab;
    public Template? arrowPrefab;
    public string squareSprite1 = "square1";
    public string doubleBlock = "doubleBlock";
    public string doubleSolidBlock = "doubleSolid";
    public string outline1 = "outline1";
    public string outline2 = "outline2";
    public string outline3 = "outline3";
    public string[] ingrediendSprites = [];

    // Play state.
    public List<Item> destroyAnyway = [];
    public List<Item> combinedItems = [];
    public List<Item> highlightedItems = [];
    public List<ItemsTypes> gatheredTypes = [];
    public List<Vector3> startPosFlowers = [];
    public List<int> bombTimers = [];
    public int extraCageAddItem;
    public bool thrivingBlockDestroyed;
    public bool dragBlocked;
    public SceneObject?[] flowersPool = new SceneObject?[20];
    public SceneObject?[] itemExplPool = new SceneObject?[20];

    // Scene objects that the states show and hide.
    public SceneObject? Level;
    public SceneObject? LevelsMap;
    public SceneObject? blocksObject;
    public SceneObject? ingrObject;
    public SceneObject? scoreTargetObject;
    public SceneObject? cageTargetObject;
    public SceneObject? bombTargetObject;
    public SceneObject? star1Anim;
    public SceneObject? star2Anim;
    public SceneObject? star3Anim;
    public SceneObject?[] InGameBoosts = new SceneObject?[2];
    public Template? flower;

    /// <summary>
    /// Notable moments of a game as short words, for tools that trace one: "state:Playing" as a
    /// state is set (before its entry actions), "praise:0", "hint", "regen".
    /// </summary>
    public event Action<string>? Traced;

    public GameState gameStatus
    {
        get => GameStatus;
        set
        {
            GameStatus = value;
            Trace("state:" + value);
            EnterState(value);
        }
    }

    public void Trace(string moment) => Traced?.Invoke(moment);

    public int TargetBlocks
    {
        get => targetBlocks;
        set => targetBlocks = value;
    }

    public bool DragBlocked
    {
        get => dragBlocked;
        set => dragBlocked = value;
    }

    /// <summary>The ingredient definitions of the game (names and pictures), owned by the profile.</summary>
    public IReadOnlyList<CollectedIngredients> IngredientDefinitions =>
        profile.InitScript.Instance?.collectedIngredients ?? (IReadOnlyList<CollectedIngredients>)[];

    public static SquareBlocks[] NewRecords(int count)
    {
        var records = new SquareBlocks[count];
        for (var i = 0; i < count; i++)
        {
            records[i] = new SquareBlocks();
        }

        return records;
    }

    /// <summary>Forgets the statics a previous game in this process left behind.</summary>
    public static void ResetStatics()
    {
        Instance = null;
        isGameOver = false;
        Score = 0;
        goAdOnce = false;
        PopupstopTimer = false;
        itemIndex = 0;
        regenLevel_nomoreMoves = false;
        OnMapState = OnEnterGame = OnLevelLoaded = OnMenuPlay = OnMenuComplete = OnStartPlay = OnWin = OnLose = null;
    }

    protected override void Awake()
    {
        Instance = this;
        emptyBoostIcon = gameObject.AddComponent(new BoostIcon { type = BoostType.None });
    }

    // Every cell arms its cage for this frame from the chain preview, and remembers its strength
    // after the frame; done here in one pass rather than by each cell's own frame calls.
    protected override void Update()
    {
        foreach (var cell in squaresArray)
        {
            if (cell is not null)
            {
                cell.canDamage = cell.cageActive;
            }
        }

        HandleInput();
    }

    protected override void LateUpdate()
    {
        foreach (var cell in squaresArray)
        {
            if (cell is not null)
            {
                cell.cageHPPreview = cell.cageHP;
            }
        }
    }

    protected override void Start()
    {
        ingrCountTarget = new int[NumIngredients];
        if (Level is not null && Level.ActiveSelf)
        {
            Level.SetActive(false);
        }

        for (var i = 0; i < flowersPool.Length && flower is not null; i++)
        {
            var made = flower(World);
            made.Position = gameObject.Position;
            flowersPool[i] = made;
        }
    }
}
