using System.Collections;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>
/// The small badge by a level's coin that says what the level asks for: a clock on a time level,
/// else the goal's own picture. The level's file decides; a level without one shows no badge.
/// </summary>
public sealed class MapTargetIcon : Component
{
    /// <summary>Score, collect, ingredients, blocks, the clock of a time level, cages, bombs.</summary>
    public string[] sprites = [];

    protected override void Start() => StartCoroutine(Show());

    /// <summary>
    /// The clock takes the fifth picture, so the two goals that came after it (cages and bombs)
    /// follow it rather than share its place.
    /// </summary>
    public static int SpriteIndex(Target goal, bool timeLevel) => timeLevel ? 4 : goal < Target.CAGES ? (int)goal : (int)goal + 1;

    private IEnumerator Show()
    {
        var renderer = gameObject.GetComponent<SpriteRenderer>();
        if (renderer is not null)
        {
            renderer.enabled = false;
        }

        yield return Wait.Seconds(0.1f);
        var number = int.TryParse(gameObject.Parent?.Name.Replace("Level", "", StringComparison.Ordinal), out var parsed) ? parsed : 0;
        var kind = LevelMapDisplayer.Instance?.GoalOf(number);
        if (renderer is null || kind is not { } found)
        {
            yield break;
        }

        var index = SpriteIndex(found.Goal, found.TimeLevel);
        if (index < sprites.Length)
        {
            renderer.sprite = sprites[index];
            renderer.enabled = true;
        }
    }
}
