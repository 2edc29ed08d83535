/*
 * Clears moves of different lengths and checks the praise that follows: the word on screen, its
 * sound, its trace and the flag that stops the clock. Each case ends by running the game until the
 * words are hidden, when the flag must be down again.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Goals;

public class PraiseTests
{
    private static readonly string[] Sounds = ["good", "great", "excellent"];

    /// <summary>
    /// The last value is the index of the expected word, or -1 for none. Words start at 8, 10 and
    /// 14 dots, but a limit of 1 or 0 suppresses them: 14 dots at limit 1 give nothing, while 9 at
    /// limit 2 still give the first.
    /// </summary>
    [Theory]
    [InlineData(7, 5, -1)]
    [InlineData(8, 5, 0)]
    [InlineData(9, 2, 0)]
    [InlineData(10, 5, 1)]
    [InlineData(13, 5, 1)]
    [InlineData(14, 5, 2)]
    [InlineData(20, 5, 2)]
    [InlineData(14, 1, -1)]
    [InlineData(9, 0, -1)]
    public void A_long_move_shows_its_praise_word_and_holds_the_clock_until_the_word_has_gone(int dots, int limit, int word)
    {
        var game = new TestGame(GoalLevels.Text(0));
        var level = game.Level;
        level.Limit = limit;
        var moments = new List<string>();
        level.Traced += moments.Add;

        GoalLevels.Move(game, dots);

        var shown = level.gratzWords.Select(w => w!.ActiveSelf).ToArray();
        // An index of -1 matches no position, so all three words are then expected to be hidden.
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k == word), shown);
        if (word >= 0)
        {
            // A word of its own on screen, capitalised as one.
            var text = level.gratzWords[word]!.GetComponent<Engine.Rendering.TextLabel>()!.text;
            Assert.StartsWith(char.ToUpperInvariant(Sounds[word][0]) + Sounds[word][1..], text, StringComparison.Ordinal);
        }

        Assert.Equal(word >= 0, LevelManager.PopupstopTimer);
        Assert.Equal(word >= 0 ? [Sounds[word]] : [], game.Audio.Played.Where(Sounds.Contains));
        Assert.Equal(word >= 0 ? ["praise:" + word] : [], moments.Where(m => m.StartsWith("praise", StringComparison.Ordinal)));

        Assert.True(game.Host.RunUntil(() => level.gratzWords.All(w => !w!.ActiveSelf), 3));
        Assert.False(LevelManager.PopupstopTimer);
    }
}
