namespace Pellora.Game.play;

/// <summary>
/// One thing that happens to a demo dot at a moment of its scene's pass (a phase from 0 to 1). A fall
/// goes from row <see cref="from"/> to <see cref="row"/> and, for a new dot, takes <see cref="colour"/>;
/// a turn shows <see cref="picture"/> in the dot's place.
/// </summary>
public readonly record struct DemoEvent(float at, DemoEventKind kind, int row = 0, int from = 0, int colour = -1, string? picture = null);
