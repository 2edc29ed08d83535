/*
 * Checks that a dot's pending kind, NextType, becomes its CurrentType whether the appear clip
 * plays to its end or is cut short. Both tests clear the appeared flag, set NextType and only then
 * call ChangeType. They run the host afterwards, because the change is finished over later frames
 * and not inside the call.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Clearing;

public class KindChangeTests
{
    private static readonly string[] Plain = ["0 1 2 3", "1 2 3 4", "2 3 4 5", "3 4 5 0"];

    [Theory]
    [InlineData("stop")]
    [InlineData("tip")]
    [InlineData("")]
    public void A_kind_change_completes_when_another_clip_cuts_its_appear_clip_short(string cutBy)
    {
        var game = new TestGame(Layout.Text(Plain));
        var dot = game.Dot(1, 1);
        dot.appeared = false;
        dot.NextType = ItemsTypes.VERTICAL_STRIPPED;
        dot.ChangeType();
        game.Host.Step(2);
        // The kind is still pending after two steps, so the cut below falls in the middle of the
        // change.
        Assert.Equal(ItemsTypes.VERTICAL_STRIPPED, dot.NextType);

        // A landing squash, a hint pulse, or the animators stopped at the start of a move.
        if (cutBy.Length == 0)
        {
            dot.anim!.StopPlayback();
        }
        else
        {
            dot.anim!.SetTrigger(cutBy);
        }

        Assert.True(game.Host.RunUntil(() => dot.NextType == ItemsTypes.NONE, 2), "the kind change never completed");
        Assert.Equal(ItemsTypes.VERTICAL_STRIPPED, dot.CurrentType);
        Assert.True(dot.appeared);
        Assert.NotNull(dot.gameObject.Find("Sprite/StripesWrapp"));
    }

    [Fact]
    public void A_kind_change_waits_for_an_appear_clip_that_plays_through()
    {
        var game = new TestGame(Layout.Text(Plain));
        var dot = game.Dot(1, 1);
        dot.appeared = false;
        dot.NextType = ItemsTypes.PACKAGE;
        dot.ChangeType();

        game.Host.RunFor(0.15);
        // At 0.15 s the clip is still playing, so the new kind must not show yet.
        Assert.Equal(ItemsTypes.NONE, dot.CurrentType);
        Assert.True(game.Host.RunUntil(() => dot.CurrentType == ItemsTypes.PACKAGE, 1));
        // The 2 is the colour of the dot at (1,1), which it keeps as a package.
        Assert.Equal("package/Classic/2", dot.sprRenderer.sprite);
    }
}
