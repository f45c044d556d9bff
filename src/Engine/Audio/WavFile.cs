/*
 * Converts between 16-bit samples and WAV bytes in memory, through two independent static methods.
 * Encode writes a fixed 44-byte header followed by the samples. TryDecode walks the chunks, skips
 * those it does not know, and returns at the first data chunk, which must come after the format.
 */
using System.Buffers.Binary;

namespace Vorna.Engine.Audio;

/// <summary>Writes and reads the plain WAV form: RIFF, a "fmt " chunk of PCM 16-bit mono, a "data" chunk.</summary>
public static class WavFile
{
    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own field and the tag before it: 3 samples make a 50-byte
        // array and a size of 36 + 6 = 42.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second at 2 bytes a sample, so 22050 Hz gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], samples[i]);
        return b;
    }

    /// <summary>Reads a PCM 16-bit mono WAV; false for anything else or a file cut short.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> wav, out int sampleRate, out short[] samples)
    {
        // Use the outputs only on true: a valid format with no data chunk returns false with
        // sampleRate already set.
        sampleRate = 0;
        samples = [];
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8)) return false;
        bool haveFormat = false;
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var id = wav.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav[(pos + 4)..]);
            // Summed as long, since a size near int.MaxValue would wrap negative, pass this check
            // and make Slice throw.
            if (size < 0 || pos + 8 + (long)size > wav.Length) return false;
            var body = wav.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below end at byte 16; a longer format chunk is accepted and its
                // extra bytes ignored.
                if (size < 16) return false;
                var format = BinaryPrimitives.ReadInt16LittleEndian(body);
                var channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                var bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                if (format != 1 || channels != 1 || bits != 16 || sampleRate <= 0) return false;
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat || size % 2 != 0) return false;
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                return true;
            }
            // Chunks start at even offsets, so an odd size has a pad byte: size 5 advances 8 + 5 +
            // 1 = 14.
            pos += 8 + size + (size & 1);
        }
        return false;
    }
}
