/*
 * Collects the pieces of the separate art classes into one new list per call, which
 * AtlasBuilder.Start then packs and paints. Nothing is painted here, because a piece only carries
 * the delegate that paints it. The list's order matters in two ways: the packer breaks ties
 * between equally tall pieces by it, and when two pieces share a name Atlas.Load keeps the later
 * one.
 */
namespace Pellora.Desktop.Art;

/// <summary>Every picture the game can ask for by name, and the few the renderer uses itself.</summary>
internal static class ArtCatalog
{
    public static List<ArtPiece> All()
    {
        var pieces = new List<ArtPiece>();
        pieces.AddRange(DotArt.All());
        pieces.AddRange(SpecialArt.All());
        pieces.AddRange(MarkArt.All());
        pieces.AddRange(FocusArt.All());
        pieces.AddRange(TimeBonusArt.All());
        pieces.AddRange(IngredientArt.All());
        pieces.AddRange(BoardArt.All());
        pieces.AddRange(ObstacleArt.All());
        pieces.AddRange(EffectArt.All());
        pieces.AddRange(InterfaceArt.All());
        pieces.AddRange(PopupArt.All());
        pieces.AddRange(MenuArt.All());
        pieces.AddRange(BoostArt.All());
        pieces.AddRange(SpecialPackArt.All());
        pieces.AddRange(BackdropArt.All());
        pieces.AddRange(PatternArt.All());
        pieces.AddRange(MapArt.All());
        pieces.AddRange(ChestArt.All());
        pieces.AddRange(VideoButtonArt.All());
        pieces.AddRange(OfferArt.All());
        pieces.AddRange(GemArt.All());
        pieces.AddRange(DemoArt.All());
        pieces.AddRange(TutorialArt.All());
        return pieces;
    }
}
