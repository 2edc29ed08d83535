using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// One painting worker's memory, grown to the largest piece it meets and kept from piece to piece
/// on a page, so painting hundreds of pictures leaves no garbage of their size.
/// </summary>
internal sealed class PaintScratch
{
    public Vector4[] Pixels { get; private set; } = [];

    /// <summary>Which pixels around a piece hold colour, as the bleed grows it pass by pass.</summary>
    public bool[] Painted { get; private set; } = [];

    public bool[] Grown { get; private set; } = [];

    public void Fit(int pixels, int bleedPixels)
    {
        if (Pixels.Length < pixels)
        {
            Pixels = new Vector4[pixels];
        }

        if (Painted.Length < bleedPixels)
        {
            Painted = new bool[bleedPixels];
            Grown = new bool[bleedPixels];
        }
    }

    /// <summary>The grown pixels become the painted ones for the next pass.</summary>
    public void Swap() => (Painted, Grown) = (Grown, Painted);
}
