/*
 * Follows the Play button through hover, press and sliding off, with one host step after each
 * pointer event so the button can react. The resting scale and caption place are recorded first
 * and serve as the measure for each later state.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

public sealed class ButtonFeedbackTests
{
    [Fact]
    public void AButtonGrowsUnderThePointerAndItsBaseCompressesWhilePressed()
    {
        using var game = new MenuGame().ToMainMenu();
        var play = game.Button("MainMenu/Play");
        var face = play.gameObject.GetComponent<UiImage>()!;
        var caption = play.gameObject.Find("Label")!;
        var scale = play.gameObject.LocalScale;
        var captionAt = caption.LocalPosition;
        // Screen y grows downwards: 960 + 300 puts the pointer at y 1260, in the lower half.
        var centre = new Vector2(540f, 960f + 300f);

        game.World.Input.Move(centre);
        game.Host.Step();
        Assert.Equal(scale * new Vector3(UiButton.HoverScale, UiButton.HoverScale, 1f), play.gameObject.LocalScale);

        game.World.Input.Press(centre);
        game.Host.Step();
        Assert.Equal("button/green/down", face.sprite);
        Assert.Equal(captionAt.Y - UiButton.PressDepth, caption.LocalPosition.Y);

        // Slid off, the press shows no more and the button stops growing.
        game.World.Input.Move(new Vector2(20f, 20f));
        game.Host.Step();
        Assert.Equal("button/green", face.sprite);
        Assert.Equal(captionAt, caption.LocalPosition);
        Assert.Equal(scale, play.gameObject.LocalScale);
    }
}
