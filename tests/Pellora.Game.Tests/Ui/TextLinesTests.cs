/*
 * Checks where TextLines.Balanced puts a line break in texts of different lengths.
 */
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ui;

public class TextLinesTests
{
    /// <summary>
    /// 24 decides whether to break, not how long a line may be: the first result's second line has
    /// 26 characters.
    /// </summary>
    [Theory]
    [InlineData("Clears the row and the column of the cell you tap", "Clears the row and the\ncolumn of the cell you tap")]
    [InlineData("Clears the dot or the block you tap", "Clears the dot or\nthe block you tap")]
    [InlineData("Short enough", "Short enough")]
    [InlineData("Averyveryverylongwordwithoutanyspace", "Averyveryverylongwordwithoutanyspace")]
    [InlineData("Already broken\nover two lines here", "Already broken\nover two lines here")]
    public void A_long_sentence_breaks_at_the_space_nearest_its_middle(string text, string expected) =>
        Assert.Equal(expected, TextLines.Balanced(text, 24));
}
