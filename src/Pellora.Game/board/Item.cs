/*
 * Holds a dot's state and gives it its colour, pictures and idle motion. Start marks the dot as
 * started, lets GenColor choose a colour or an ingredient, settles any pending kind and records
 * the scale that the idle animation works from. GenColor avoids colours held by neighbouring cells
 * and usually starts the fall into the cell. Kinds pass through NextType before they reach
 * CurrentType, so code that runs during a change must look at the pending one. The cell must be
 * linked through square before Start runs.
 */
using System.Collections;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>A dot: a colour (or an ingredient, from 1000 up), a special kind, and the cell it belongs to.</summary>
public sealed partial class Item : Component
{
    public Square square = null!;
    /// <summary>
    /// Null until Start points it at the dot itself; Holds reads it as the sign that COLOR is
    /// valid.
    /// </summary>
    public Item? item;
    /// <summary>
    /// Indexes the style's picture arrays for ordinary dots. Ingredients use 1000 and up and a dot
    /// changed into a colour bomb uses 555, which is why lookups check the range first.
    /// </summary>
    public int COLOR;
    public ItemsTypes CurrentType;
    public ItemsTypes NextType;
    /// <summary>
    /// Kept equal to CurrentType whenever a kind settles; setting it to another kind makes Update
    /// start a conversion.
    /// </summary>
    public ItemsTypes debugType;
    /// <summary>
    /// A preset colour that overrides the random one: -1 means none, and 6 asks for an ingredient
    /// on a COLLECT level.
    /// </summary>
    public int defColor = -1;
    public int itemIndex;
    public bool falling;
    public bool justCreatedItem;
    public bool destroying;
    public bool animationFinished;
    public bool appeared;
    public bool awaken;
    /// <summary>
    /// Current width and height scales, changed by every idle step and halved when a dot turns into
    /// a bomb.
    /// </summary>
    public float xScale;
    public float yScale;
    public SpriteRenderer sprRenderer = null!;
    public Animator? anim;
    public SelectedDots[] dotsType = [];
    public string[] ingredientItems = [];
    public string[] packageItems = [];
    public string[] ChocoBombItems = [];
    public List<StripedItem> stripedItems = [];
    public SceneObject? light;
    public Template? bombSelection;
    public Template? arrowMarker;

    private const float Breath = 0.05f;

    private const float CalmBreath = 0.012f;

    private Routine? idleRoutine;

    private static LevelManager Level => LevelManager.Instance!;

    public int color
    {
        get => COLOR;
        set => COLOR = value;
    }

    public ItemsTypes currentType
    {
        get => CurrentType;
        set => CurrentType = value;
    }

    public ItemsTypes nextType
    {
        get => NextType;
        set => NextType = value;
    }

    /// <summary>The dot style chosen in the settings.</summary>
    public SelectedDots Style => dotsType[SelectedDots.Chosen(World.Store, dotsType.Length)];

    public void GenColor(int exceptColor = -1, bool onlyNONEType = false)
    {
        var level = Level;
        var col = square.col;
        var row = square.row;
        var n = level.colorLimit;
        var candidates = new List<int>(n);
        for (var i = 0; i < n; i++)
        {
            // A colour stays in the running only if it is not the excluded one and no checked
            // neighbour holds it.
            if (i != exceptColor && !Probed(level, col, row, i))
            {
                candidates.Add(i);
            }
        }

        var random = World.Random;
        // Drawn even when candidates exist, and used only when every colour was ruled out.
        var x = random.Range(0, n);
        if (candidates.Count > 0)
        {
            x = candidates[random.Range(0, candidates.Count)];
        }

        var pictures = Style.Item_sprites;
        if (x == exceptColor)
        {
            x = exceptColor % pictures.Length;
        }

        if (defColor != -1 && defColor != 6)
        {
            x = defColor;
        }

        sprRenderer.sprite = pictures[x];
        // A pending colour bomb or package returns before any fall starts and leaves COLOR alone,
        // so a package needs a valid COLOR beforehand. Start then places the dot on its cell.
        if (NextType == ItemsTypes.CHOCOBOMB)
        {
            sprRenderer.sprite = ChocoBombItems[0];
            return;
        }

        if (NextType == ItemsTypes.PACKAGE)
        {
            sprRenderer.sprite = packageItems[COLOR];
            return;
        }

        if (level.target != Target.COLLECT || level.GameStatus == GameState.RegenLevel)
        {
            StartCoroutine(FallingCor(square, true));
            COLOR = x;
            return;
        }

        for (var j = 0; j < level.NumIngredients; j++)
        {
            if (defColor == 6)
            {
                SetIngr(j);
                return;
            }

            // The upper bound is exclusive, so if CountIngredients(-1) gives 2 the range is 0 to
            // 29 and the chance is 1 in 30. More ingredients make another less likely, and the
            // bottom row gets none this way.
            var d = random.Range(0, 10 * level.CountIngredients(-1) + 10);
            var slot = level.ingrTarget[j];
            if (d == 0 && row + 1 < level.maxRows && !onlyNONEType && slot.count >= 1
                && !level.ingrdientTutGenereted && level.CountIngredients(j) < slot.count)
            {
                SetIngr(j);
                return;
            }
        }

        StartCoroutine(FallingCor(square, true));
        COLOR = x;
    }

    public void SetIngr(int i)
    {
        StartCoroutine(FallingCor(square, true));
        // The offset keeps ingredients apart from colours: slot 1 becomes 1001, which matches no
        // colour index.
        COLOR = 1000 + i;
        CurrentType = ItemsTypes.INGREDIENT;
        sprRenderer.sprite = Level.ingrTarget[i].sprite;
    }

    public void SetColor(int col)
    {
        // No range check here: col must be a valid index into the style's pictures.
        COLOR = col;
        sprRenderer.sprite = Style.Item_sprites[col];
    }

    public void AwakeItem()
    {
        awaken = true;
        anim?.SetTrigger("Idle");
        if (CurrentType == ItemsTypes.BOMB)
        {
            sprRenderer.sortingOrder = 7;
            // A bomb keeps its own picture and is lit instead; other dots switch to their animated
            // picture if their colour has one.
            SetLight();
        }
        else if (COLOR >= 0 && COLOR < Style.Item_animations.Length)
        {
            sprRenderer.sprite = Style.Item_animations[COLOR];
        }
    }

    public void SleepItem()
    {
        awaken = false;
        anim?.SetTrigger("IdleStop");
        if (CurrentType != ItemsTypes.BOMB && COLOR <= 6 && COLOR >= 0 && COLOR < Style.Item_sprites.Length)
        {
            sprRenderer.sprite = Style.Item_sprites[COLOR];
        }

        light?.SetActive(false);
    }

    public void SetLight()
    {
        sprRenderer.sortingOrder = 7;
        // The glow is created on first use and then only switched on and off. BombFailedAnim can
        // also find it by this child name.
        if (light is null && bombSelection is not null)
        {
            light = bombSelection(World);
            light.Name = "BombSelection";
            light.SetParent(gameObject);
            light.LocalPosition = Vector3.Zero;
            light.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        }

        light?.SetActive(true);
    }

    /// <summary>Called by the dot's appear animation when it has ended.</summary>
    public void SetAppeared()
    {
        appeared = true;
        // ChangeTypeCor still holds the kind in NextType while it waits for this call, so a dot
        // becoming a bomb is recognised here and does not start breathing.
        if (NextType != ItemsTypes.BOMB)
        {
            StartIdleAnim();
        }

        if (CurrentType == ItemsTypes.PACKAGE)
        {
            anim?.SetBool("package_idle", true);
        }
    }

    /// <summary>Starts the idle animation afresh from the dot's resting scale; one runs at a time, so kind changes never stack them.</summary>
    public void StartIdleAnim()
    {
        StopIdleAnim();
        idleRoutine = StartCoroutine(IdleAnimation());
    }

    public void StopIdleAnim()
    {
        StopCoroutine(idleRoutine);
        idleRoutine = null;
    }

    /// <summary>Bound from the dot's animation: flickers to a random picture without changing the colour.</summary>
    public IEnumerator GenRandomSprite()
    {
        var pictures = Style.Item_sprites;
        var picked = pictures[World.Random.Range(0, pictures.Length)];
        yield return Wait.FixedStep;
        sprRenderer.sprite = picked;
    }

    protected override void Start()
    {
        item = this;
        falling = true;
        ingredientItems = Level.ingrediendSprites;
        // Read before GenColor, because FallingCor clears the flag when it finishes, and a short
        // gap lets it finish without waiting.
        var droppedIn = justCreatedItem;
        GenColor();
        if (NextType != ItemsTypes.NONE)
        {
            // Setting debugType along with CurrentType keeps Update from seeing a difference and
            // starting another change.
            CurrentType = debugType = NextType;
            NextType = ItemsTypes.NONE;
            gameObject.Position = square.gameObject.Position;
            falling = false;
        }

        MaybeCarryTimeBonus(droppedIn);

        // Must follow the creation of the dot but precede any idle animation, which takes these
        // values as its starting point.
        xScale = gameObject.LocalScale.X;
        yScale = gameObject.LocalScale.Y;
        if (CurrentType == ItemsTypes.INGREDIENT && arrowMarker is not null)
        {
            var arrow = arrowMarker(World);
            arrow.SetParent(gameObject);
            arrow.LocalPosition = new Vector3(0.66f, -0.53f, 0f);
            arrow.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        }

        LevelManager.itemIndex++;
        itemIndex = LevelManager.itemIndex;
    }

    /// <summary>
    /// True when the left, right or lower neighbour already holds the colour; the cell above is not
    /// consulted. The left one counts only from column 2 on, so a dot in column 1 ignores column 0.
    /// </summary>
    private static bool Probed(LevelManager level, int col, int row, int color)
    {
        if (col >= 2)
        {
            var left = level.GetSquare(col - 1, row);
            if (left is not null && left.CanGoInto() && Holds(left, color))
            {
                return true;
            }
        }

        if (col < level.maxCols - 1)
        {
            var right = level.GetSquare(col + 1, row);
            if (right is not null && right.CanGoOut() && Holds(right, color))
            {
                return true;
            }
        }

        var below = level.GetSquare(col, row + 1);
        return below is not null && below.CanGoOut() && Holds(below, color);
    }

    // A fill creates a whole board of dots before any of them starts; until a dot has started it
    // has no colour, and reading its unset 0 would keep colour 0 off most of a new board.
    private static bool Holds(Square cell, int color) => cell.item is { item: not null } dot && dot.COLOR == color;

    private IEnumerator IdleAnimation()
    {
        // Under reduced motion the dots barely breathe; the rate is still drawn, so the game's
        // random numbers, and with them the board, stay the same either way.
        var low = xScale - (AccessOptions.Reduced(World) ? CalmBreath : Breath);
        // The top of the breath is the width at the moment the routine starts, so a new resting
        // scale must be set before starting it.
        var high = xScale;
        var rate = World.Random.Range(0.02f, 0.07f);
        while (true)
        {
            while (xScale > low)
            {
                // Width shrinks until it reaches low, then grows back to high. At a rate of 0.05
                // per second, the full breath of 0.05 takes about one second each way.
                Step(-rate);
                yield return Wait.FixedStep;
            }

            while (xScale < high)
            {
                Step(rate);
                yield return Wait.FixedStep;
            }
        }
    }

    private void Step(float rate)
    {
        var dt = Time.deltaTime;
        // Height moves opposite to width, so their sum stays constant: 1 by 1 becomes 0.95 by
        // 1.05.
        xScale += dt * rate;
        yScale -= dt * rate;
        gameObject.LocalScale = new Vector3(xScale, yScale, 1f);
    }
}
