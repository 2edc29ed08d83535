/*
 * Tests the how-to-play gallery: moving through the lessons with the arrows, and the way into it
 * from the settings menu and back. Both tests build a game without starting a level and reach the
 * menus through the shared CanvasGlobalMenu.Instance, so the game has to be created first. Host
 * time is run after each action so that popups and animations can catch up before they are
 * checked.
 */
using Pellora.Game.play;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Tutorials;

public sealed class TutorialGalleryTests
{
    /// <summary>
    /// A full turn takes 13 presses: from 0, one press back and 14 back both reach index 12, and 14
    /// forward reach index 1.
    /// </summary>
    [Theory]
    [InlineData(1, 12, AnimationNames.three_connect)]
    [InlineData(3, 1, AnimationNames.blocks)]
    [InlineData(-1, 0, AnimationNames.virus)]
    [InlineData(-14, 0, AnimationNames.virus)]
    [InlineData(14, 0, AnimationNames.six_connect)]
    public void The_arrows_wrap_both_ways_and_show_the_lesson_with_its_line(int presses, int from, AnimationNames expected)
    {
        var game = new TestGame(Levels.Plain(5, 5), start: false);
        game.Host.RunFor(1);
        var popup = CanvasGlobalMenu.Instance!.tutorial!;
        popup.SetActive(true);
        game.Host.Step();
        var gallery = popup.GetComponent<TutorialAnimationInfo>()!;
        // Set after the popup has had a frame, so the presses count from this index.
        gallery.animationIndex = from;

        for (var i = 0; i < Math.Abs(presses); i++)
        {
            if (presses > 0)
            {
                gallery.NextAnimation();
            }
            else
            {
                gallery.PreviousAnimation();
            }
        }

        game.Host.RunFor(0.5);
        Assert.Equal((int)expected, gallery.animationIndex);
        Assert.Equal(gallery.messages[(int)expected], gallery.term);
        var current = gallery.Current!;
        Assert.True(current.gameObject.ActiveInHierarchy);
        Assert.True(current.playing && current.looping);
        // Exactly one animation may stay active, so those passed on the way must be hidden again.
        Assert.Single(gallery.animations!.Children, child => child.ActiveSelf);
        // Comparing the first word only keeps the check independent of where the label breaks its
        // lines.
        Assert.Contains(Localization.Get(gallery.term).Split(' ')[0], gallery.description!.text);
    }

    [Fact]
    public void Settings_opens_the_gallery_and_closing_it_goes_back_to_settings()
    {
        var game = new TestGame(Levels.Plain(5, 5), start: false);
        var menus = CanvasGlobalMenu.Instance!;
        menus.settingsMenu!.SetActive(true);
        game.Host.Step();

        menus.settingsMenu.Find("Image/HowToPlay")!.GetComponent<UiButton>()!.onClick!();
        game.Host.RunFor(1);
        Assert.True(menus.tutorial!.ActiveSelf);
        Assert.False(menus.settingsMenu.ActiveSelf);

        menus.tutorial.GetComponent<AnimationManager>()!.CloseMenu();
        game.Host.RunFor(1);
        Assert.False(menus.tutorial.ActiveSelf);
        Assert.True(menus.settingsMenu.ActiveSelf);
    }
}
