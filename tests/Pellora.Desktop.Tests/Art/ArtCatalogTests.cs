/*
 * Checks the art catalogue against the game's picture names and checks how the atlas packer lays
 * the pieces out. GameNames rebuilds the expected names from fixed lists and from the game's own
 * style, map and theme tables, so a new style or theme there is expected in the catalogue at once.
 * The layout test packs the same pieces and compares them pair by pair. Both tests read one shared
 * list and only look at names, sizes and positions.
 */
using Pellora.Desktop.Art;
using Pellora.Game.scene;

namespace Pellora.Desktop.Tests.Art;

public sealed class ArtCatalogTests
{
    /// <summary>
    /// Built once for the class and read by both tests, which must not change it.
    /// </summary>
    private static readonly List<ArtPiece> Pieces = ArtCatalog.All();

    [Fact]
    public void EveryPictureTheGameAsksForIsDrawn()
    {
        var drawn = Pieces.Select(p => p.Name).ToHashSet();

        // Comparing with an empty list makes a failure show the missing names. Pictures that the
        // catalogue draws beyond these names are allowed.
        Assert.Equal([], GameNames().Where(name => !drawn.Contains(name)));
    }

    private static List<string> GameNames()
    {
        var names = new List<string>
        {
            "chocobomb", "timeBonus", "arrow", "square", "square1", "outline1", "outline2", "outline3",
            "block", "doubleBlock", "cage", "solid", "doubleSolid", "undestroyable", "thriving",
            "particle", "glow", "beam", "flower", "star", "starEmpty", "circle", "white", "ring",
            "panel", "button/green", "button/orange", "button/blue", "button/grey", "bar", "barFill",
        };
        // Each of the six colours adds one mark and, for each style, six pictures: four kinds and
        // two stripe directions. Three styles would give 6 * (1 + 3 * 6) = 114 names.
        for (var c = 0; c < 6; c++)
        {
            names.Add($"mark/{c}");
            foreach (var style in DotStyles.Names)
            {
                foreach (var kind in new[] { "dot", "dotSel", "dotBomb", "package" })
                {
                    names.Add($"{kind}/{style}/{c}");
                }

                names.Add($"striped/{style}/h/{c}");
                names.Add($"striped/{style}/v/{c}");
            }
        }

        for (var i = 0; i < 4; i++)
        {
            names.Add($"ingredient/{i}");
        }

        names.AddRange(["map/coin", "map/coinLocked", "map/star", "map/lock", "map/ring", "map/pin", "map/chest", "map/sign", "map/relocate"]);
        names.AddRange(new[] { "score", "collect", "items", "blocks", "time", "cages", "bombs" }.Select(goal => "map/goal/" + goal));
        names.AddRange(Enumerable.Range(0, MapLayout.TemplateCount).SelectMany(t => new[] { MapLayout.GroundSprite(t), MapLayout.PathSprite(t) }));
        names.Add(MapSections.SurroundSprite);
        names.AddRange(MapThemes.AccentSprites);
        names.AddRange(Enumerable.Range(0, MapThemes.Count).SelectMany(t => Enumerable.Range(0, MapThemes.SceneryKinds).Select(kind => MapThemes.Scenery(t, kind))));

        return names;
    }

    [Fact]
    public void NamesAreUniqueAndPlacedPiecesNeverTouch()
    {
        // A repeated name would make a lookup by name ambiguous, and the set in the test above
        // would hide it.
        Assert.Equal(Pieces.Count, Pieces.Select(p => p.Name).Distinct().Count());
        var (placements, heights) = AtlasPacker.Pack(Pieces);
        for (var i = 0; i < Pieces.Count; i++)
        {
            var a = placements[i];
            // Placements come in the order of the pieces, so index i means the same piece in both
            // lists. The gap is also kept at the left and right page edges, and the bottom edge
            // must lie within the height reported for that page.
            Assert.InRange(a.X, AtlasPacker.Gap, AtlasPacker.PageSize - Pieces[i].Width - AtlasPacker.Gap);
            Assert.InRange(a.Y + Pieces[i].Height, 0, heights[a.Page]);
            for (var j = i + 1; j < Pieces.Count; j++)
            {
                var b = placements[j];
                // Two pieces are apart if they are on different pages or a full gap separates them
                // along at least one axis. With a gap of 2, a piece 10 wide at X 4 needs its
                // right-hand neighbour at X 16 or beyond.
                var apart = a.Page != b.Page
                    || a.X + Pieces[i].Width + AtlasPacker.Gap <= b.X || b.X + Pieces[j].Width + AtlasPacker.Gap <= a.X
                    || a.Y + Pieces[i].Height + AtlasPacker.Gap <= b.Y || b.Y + Pieces[j].Height + AtlasPacker.Gap <= a.Y;
                Assert.True(apart, $"{Pieces[i].Name} and {Pieces[j].Name} are closer than the gap");
            }
        }
    }
}
