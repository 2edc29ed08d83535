using Pellora.Game.play;

namespace Pellora.Game.Tests.Support;

/// <summary>The booster buttons of a test game.</summary>
public static class BoostButtons
{
    /// <summary>The level screen's button for the booster; one made for the test for a start-popup booster.</summary>
    public static BoostIcon Icon(TestGame game, BoostType type) =>
        game.World.Find("Canvas")?.Find("Boosters/" + type)?.GetComponent<BoostIcon>()
        ?? game.World.Create(type.ToString()).AddComponent(new BoostIcon { type = type });
}
