namespace Pellora.Engine.Platform;

/// <summary>The machine's local time: the one place the game reads the wall clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
