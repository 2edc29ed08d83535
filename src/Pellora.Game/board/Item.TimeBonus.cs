using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.board;

/// <summary>The "5sec" marker a dot may bring onto a time level: clearing the dot gives the clock five seconds.</summary>
public sealed partial class Item
{
    /// <summary>
    /// How often a dot dropping in on a time level brings the marker. Rare enough to stay a treat: at
    /// three in a hundred a good player won back most of the time spent, and the limit stopped mattering.
    /// </summary>
    public const float TimeBonusChance = 0.01f;

    /// <summary>The marker's name; clearing looks for a child of that name.</summary>
    public const string TimeBonusName = "5sec";

    /// <summary>The marker: a small clock badge at the dot's upper right.</summary>
    public Template? timeBonus;

    /// <summary>Only plain dots dropping in during play carry it, so the player sees each one arrive; specials keep their own looks.</summary>
    private void MaybeCarryTimeBonus(bool droppedIn)
    {
        var level = Level;
        if (!droppedIn || timeBonus is null || CurrentType != ItemsTypes.NONE || level.limitType != LIMIT.TIME
            || level.gameStatus != GameState.Playing || World.Random.value >= TimeBonusChance)
        {
            return;
        }

        var marker = timeBonus(World);
        marker.Name = TimeBonusName;
        marker.SetParent(gameObject);
        marker.LocalPosition = new Vector3(0.3f, 0.3f, 0f);
        marker.LocalScale = new Vector3(0.8f, 0.8f, 1f);
    }
}
