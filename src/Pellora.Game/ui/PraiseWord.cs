using System.Collections;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>
/// A praise word after a long move: it rises and grows with a little overshoot, holds, and goes.
/// While it shows, the level's clock is held.
/// </summary>
public sealed class PraiseWord : Component
{
    public float rise = 140f;
    public float grow = 0.45f;
    public float hold = 0.5f;

    private Vector3 home;

    protected override void Awake() => home = gameObject.LocalPosition;

    protected override void OnEnable() => StartCoroutine(Play());

    // However the word goes, the clock it held runs again.
    protected override void OnDisable()
    {
        StopAllCoroutines();
        World.Tweens.Kill(gameObject);
        LevelManager.PopupstopTimer = false;
    }

    private IEnumerator Play()
    {
        var tweens = World.Tweens;
        tweens.Kill(gameObject);
        gameObject.LocalPosition = home;
        gameObject.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        tweens.LocalMove(gameObject, home + new Vector3(0f, rise, 0f), grow, Ease.easeOutBack);
        tweens.Scale(gameObject, Vector3.One, grow, Ease.easeOutBack);
        yield return Wait.Seconds(grow + hold);
        gameObject.SetActive(false);
    }
}
