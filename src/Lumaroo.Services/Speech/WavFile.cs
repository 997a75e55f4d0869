/*
 * Walks the chunks that follow the 12-byte RIFF header, keeping the format from "fmt " until
 * "data" is reached, where the samples are decoded and the walk ends. The format must therefore
 * come before the data. Other chunks are skipped, and a failure returns false with a problem
 * worded to follow "wrote".
 */
using System.Buffers.Binary;

namespace Lumaroo.Services;

/// <summary>
/// Reads a PCM WAV file into mono floats. A stream written without seeking back (as a program writing
/// to a pipe does) may declare sizes it never had; the data is then what follows its header.
/// </summary>
public static class WavFile
{
    public static bool TryRead(ReadOnlySpan<byte> file, out float[] samples, out int rate, out string problem)
    {
        samples = Array.Empty<float>();
        rate = 0;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "not a WAV file";
            return false;
        }
        int channels = 0, bits = 0, format = 0;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= file.Length)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format != 1 || bits != 16 || channels < 1 || rate < 1000 || rate > 192000)
                {
                    problem = $"an unsupported WAV format ({format}, {bits} bits, {channels} channels, {rate} Hz)";
                    return false;
                }
                // A declared size beyond the end is cut to the bytes present: 4294967295 with 1000
                // bytes left gives 1000, or 500 mono frames. An incomplete last frame is dropped.
                int length = (int)Math.Min(size, file.Length - body);
                int frames = length / (2 * channels);
                samples = new float[frames];
                for (int i = 0; i < frames; i++)
                {
                    // Channels are averaged, which keeps the result within -1 to 1: 16384 and 0
                    // give 0.25.
                    float sum = 0f;
                    for (int c = 0; c < channels; c++)
                        sum += BinaryPrimitives.ReadInt16LittleEndian(file.Slice(body + (i * channels + c) * 2, 2)) / 32768f;
                    samples[i] = sum / channels;
                }
                problem = "";
                return true;
            }
            // Stops before the cast to int below could overflow.
            if (size > file.Length) break;
            // Chunks are padded to even length: a size of 5 with its body at 20 puts the next
            // chunk at 26.
            at = body + (int)size + (int)(size & 1);
        }
        problem = "a WAV file without data";
        return false;
    }
}
