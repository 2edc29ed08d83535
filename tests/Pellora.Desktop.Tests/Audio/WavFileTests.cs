/*
 * Encodes five samples with WavFile.Encode and reads the bytes back at fixed offsets, checking a
 * 44-byte header followed by the samples.
 */
using System.Buffers.Binary;
using System.Text;
using Pellora.Desktop.Audio;

namespace Pellora.Desktop.Tests.Audio;

public sealed class WavFileTests
{
    [Fact]
    public void WritesAMono16BitHeaderAndLittleEndianSamples()
    {
        // Zero, both signs and both ends of the 16-bit range, so a swapped byte order or a lost
        // sign would show.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue];

        var wav = WavFile.Encode(samples, 44100);

        var span = wav.AsSpan();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first eight bytes, the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: 44100 samples of two bytes for one channel.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        var decoded = Enumerable.Range(0, samples.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)));
        Assert.Equal(samples, decoded);
    }
}
