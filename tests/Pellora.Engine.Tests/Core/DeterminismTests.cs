/*
 * Plays the same short game several times and compares the traces, so that any dependence on
 * something other than seed and input shows up as a difference.
 */
using System.Numerics;
using Pellora.Engine.Hosting;

namespace Pellora.Engine.Tests.Core;

public sealed class DeterminismTests
{
    [Fact]
    public void TheSameSeedAndInputGiveTheSameGame()
    {
        var first = Play(42);

        Assert.Equal(first, Play(42));
        Assert.NotEqual(first, Play(43));
        // These two checks keep the comparison meaningful: equal traces prove little unless both
        // pointer input and hops were recorded.
        Assert.Contains(first, line => line.StartsWith("pointer", StringComparison.Ordinal));
        Assert.Contains(first, line => line.StartsWith("hop", StringComparison.Ordinal));
    }

    private static List<string> Play(int seed)
    {
        var world = TestWorlds.Create(seed);
        var wanderer = world.Create("wanderer").AddComponent(new Wanderer());
        var host = new HeadlessHost(world);
        for (var i = 0; i < 5; i++)
        {
            world.Input.Press(new Vector2(10 * i, 20));
            world.Input.Move(new Vector2(10 * i + 5, 25));
            world.Input.Release(new Vector2(10 * i + 5, 30));
        }

        host.RunFor(5);
        // The R format writes the float so that it reads back exactly, so even a tiny drift in
        // position changes the trace.
        return [.. wanderer.Trace, $"end {wanderer.gameObject.LocalPosition.X:R} {wanderer.gameObject.Children.Count}"];
    }
}
