namespace Pellora.Desktop.Art;

/// <summary>
/// How a stretchable picture keeps its corners: the border widths in source pixels, and how big a
/// source pixel is when drawn. Pills scale their caps with the height they are drawn at instead, so
/// they stay round at any size.
/// </summary>
internal readonly record struct NineSlice(float Left, float Right, float Top, float Bottom, float CanvasPixelsPerSource, bool FitHeight);
