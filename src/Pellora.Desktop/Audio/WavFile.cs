/*
 * Turns 16-bit mono samples into a complete WAV in one byte array: Encode writes the header fields
 * at their fixed offsets, then the samples behind them, little-endian on every machine.
 */
using System.Buffers.Binary;

namespace Pellora.Desktop.Audio;

/// <summary>A canonical 44-byte-header PCM WAV: the one in-memory format the audio device loads clips and music from.</summary>
internal static class WavFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var dataSize = samples.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the eight bytes of the tag and of this field: 100 samples give
        // 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, for one channel of two bytes a sample: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * sizeof(short))..], samples[i]);
        }

        return bytes;
    }
}
