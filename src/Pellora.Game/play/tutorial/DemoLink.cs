namespace Pellora.Game.play;

/// <summary>A piece of a demo chain's line: drawn from one cell towards the next while the hand moves there, gone when the chain pops.</summary>
public readonly record struct DemoLink(int from, int to, float start, float end, float gone, int colour);
