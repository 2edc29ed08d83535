using System.Collections;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>A bomb dot: counts down the moves or seconds left, and ends the level when they run out.</summary>
public sealed partial class Item
{
    /// <summary>The countdown shown on the bomb: the moves or seconds left after the last move.</summary>
    public int bombTimer;

    public BombTimerLabel? timerText;

    /// <summary>Gives a dot that has just become a bomb its countdown label.</summary>
    public void SetupBomb()
    {
        anim?.SetBool("package_idle", true);
        var level = Level;
        if (timerText is null && level.bombTimerPrefab is not null)
        {
            var label = level.bombTimerPrefab(World);
            label.SetParent(gameObject);
            label.LocalPosition = new Vector3(0.6f, -0.6f, 0f);
            label.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            timerText = label.GetComponent<BombTimerLabel>();
            if (timerText is not null)
            {
                timerText.bomb = this;
                if (dotsType.Length > 0 && COLOR >= 0 && COLOR < Style.item_Colors.Length)
                {
                    timerText.tint = Style.item_Colors[COLOR];
                }
            }
        }

        if (bombTimer <= 0)
        {
            bombTimer = level.Limit;
        }
    }

    /// <summary>After every move: the countdown takes the limit, and the first bomb to reach 0 fails the level.</summary>
    public void BombTick()
    {
        var level = Level;
        if (CurrentType != ItemsTypes.BOMB || destroying)
        {
            return;
        }

        bombTimer = level.Limit;
        if (level.Limit <= 0 && level.gameStatus == GameState.Playing)
        {
            level.gameStatus = GameState.PreFailedBomb;
            StartCoroutine(BombFailedAnim());
        }
    }

    public void BombFailedAnimCallBack() => Level.gameStatus = GameState.GameOver;

    /// <summary>The bomb leaves its cell, swells into the middle of the board, shakes and goes off.</summary>
    private IEnumerator BombFailedAnim()
    {
        var level = Level;
        AwakeItem();
        sprRenderer.sortingOrder = 7;
        timerText?.gameObject.SetActive(false);
        if (square.item == this)
        {
            square.item = null;
        }

        var start = gameObject.Position;
        var home = new Vector3(0f, 0f, start.Z);
        var distance = Vector3.Distance(start, home);
        var startScale = gameObject.LocalScale;
        while (gameObject.Position != home)
        {
            var speed = level.gameStatus == GameState.PreWinAnimations ? 10f : 20f;
            gameObject.Position = MoveTowards(gameObject.Position, home, speed * Time.deltaTime);
            var travelled = distance > 0f ? 1f - Vector3.Distance(gameObject.Position, home) / distance : 1f;
            gameObject.LocalScale = startScale * (1f + travelled);
            yield return null;
        }

        gameObject.LocalScale = startScale * 2f;
        yield return Shake(home);
        sprRenderer.enabled = false;
        // The glow swells over the whole board: a flash that reduced motion leaves out.
        var glow = AccessOptions.Reduced(World) ? null : light ?? gameObject.Find("BombSelection");
        glow?.SetActive(true);
        for (var grown = 0f; grown < 1f; grown += Time.deltaTime)
        {
            if (glow is not null)
            {
                glow.LocalScale += Vector3.One * (25f * Time.deltaTime);
            }

            yield return null;
        }

        glow?.SetActive(false);
        level.FindMatches();
        foreach (var other in level.GetItems())
        {
            if (other.CurrentType == ItemsTypes.BOMB && other.bombTimer < 1)
            {
                other.square.item = null;
                World.Destroy(other.gameObject);
            }
        }

        World.Destroy(gameObject);
        BombFailedAnimCallBack();
    }

    /// <summary>A second of small jolts and tilts that die down.</summary>
    private IEnumerator Shake(Vector3 home)
    {
        // Still, the bomb keeps its second before it goes, so the level ends at the same moment.
        var intensity = AccessOptions.Reduced(World) ? 0f : 0.03f;
        var random = World.Random;
        for (var shaken = 0f; shaken < 1f; shaken += Time.fixedDeltaTime)
        {
            gameObject.Position = home + new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0f) * intensity;
            gameObject.LocalRotation = random.Range(-1f, 1f) * intensity * 100f;
            intensity = MathF.Max(0f, intensity - 0.002f);
            yield return Wait.FixedStep;
        }

        gameObject.Position = home;
        gameObject.LocalRotation = 0f;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0f ? to : from + gap / length * step;
    }
}
