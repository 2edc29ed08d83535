namespace Pellora.Desktop.Art;

/// <summary>Where a piece landed: its page and its top-left pixel there.</summary>
internal readonly record struct AtlasPlacement(int Page, int X, int Y);
