using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.Tests.Offers;

namespace Pellora.Game.Tests.Themes;

/// <summary>Presses an object's middle as a finger does, for buttons that share one handler name.</summary>
internal static class Finger
{
    public static void Tap(OffersGame game, SceneObject target)
    {
        var at = target.Position;
        var screen = new Vector2(540f + at.X, 960f - at.Y);
        game.World.Input.Press(screen);
        game.World.Input.Release(screen);
        game.Host.Step(2);
        game.Host.RunFor(0.5);
    }
}
