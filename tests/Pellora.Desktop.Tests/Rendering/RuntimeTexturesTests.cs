/*
 * Checks what RuntimeTextures answers for a picture that has no usable texture. In both cases
 * TryGet returns false; the difference lies in the world's log, which gets one warning for bytes
 * that cannot be decoded and no problem line for a picture whose bytes have not arrived.
 */
using Pellora.Desktop.Rendering;
using Pellora.Engine.Logging;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;

namespace Pellora.Desktop.Tests.Rendering;

public sealed class RuntimeTexturesTests
{
    private readonly World world = new(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() });

    [Theory]
    [InlineData(new byte[] { 0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00 })]
    [InlineData(new byte[] { })]
    public void APictureThatWillNotDecodeKeepsItsPlaceholderWithOneWarning(byte[] encoded)
    {
        var portrait = world.Create("Picture").AddComponent(new SpriteRenderer { sprite = RuntimePictures.Avatar("100005") });
        world.Services.Pictures.Put(portrait.sprite!, encoded);
        var textures = new RuntimeTextures();

        // Three requests stand for three frames, so a warning repeated on each request would break
        // the Single check below. ToList makes the lazy calls run here, before the log is read.
        var drawn = Enumerable.Range(0, 3).Select(_ => textures.TryGet(portrait.sprite!, portrait, out var _)).ToList();

        Assert.All(drawn, Assert.False);
        Assert.Single(world.Log.Recent, line => line.Contains("'avatar/100005' could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void APictureStillOnItsWayIsNotDrawnAndNotComplainedOf()
    {
        var portrait = world.Create("Picture").AddComponent(new SpriteRenderer { sprite = RuntimePictures.Avatar("100006") });

        // Nothing was put into the picture store for this avatar, which is what sets this case
        // apart from undecodable or empty bytes.
        Assert.False(new RuntimeTextures().TryGet(portrait.sprite!, portrait, out _));
        Assert.DoesNotContain(world.Log.Recent, GameLog.IsProblem);
    }
}
