/*
 * Names the horizontal alignments; Center comes first, making it the enum's default.
 */
namespace Pellora.Engine.Rendering;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
