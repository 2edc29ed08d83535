namespace Pellora.Game.ui;

/// <summary>How a counter label writes its value.</summary>
internal enum CounterFormat
{
    Number,
    Score,
    Fraction,
    Clock,
    Blank,
    Empty,
    Infinite,
    PlusSeconds,
    PlusMoves,
    PlusMovesTitle,
    NextLife,
    NextLifeHours,
}
