/*
 * Checks that a host turns seconds into a whole number of frames, without one too many or too few
 * from float rounding.
 */
using Pellora.Engine.Hosting;

namespace Pellora.Engine.Tests.Core;

public sealed class HeadlessHostTests
{
    [Theory]
    [InlineData(60, 1.0)]
    [InlineData(50, 1.0)]
    [InlineData(30, 2.5)]
    [InlineData(100, 0.3)]
    public void RunForStepsExactlyTheFramesThatFitTheTime(int framesPerSecond, double seconds)
    {
        var host = new HeadlessHost(TestWorlds.Create(), 1f / framesPerSecond);

        host.RunFor(seconds);

        // For 0.3 s at 100 frames per second this is 30, worked out in decimal because neither 0.3
        // nor 0.01 is exact in binary.
        Assert.Equal((long)Math.Round((decimal)seconds * framesPerSecond), host.World.Time.frameCount);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(50)]
    public void RunUntilStopsWhenTheConditionHoldsOrTheTimeRunsOut(int framesPerSecond)
    {
        var host = new HeadlessHost(TestWorlds.Create(), 1f / framesPerSecond);

        Assert.True(host.RunUntil(() => host.World.Time.frameCount == 12, 1));
        Assert.Equal(12, host.World.Time.frameCount);
        Assert.False(host.RunUntil(() => false, 0.5));
        // The time limit counts from this call, so at 50 frames per second the total is 12 + 25 =
        // 37.
        Assert.Equal(12 + (framesPerSecond / 2), host.World.Time.frameCount);
    }
}
