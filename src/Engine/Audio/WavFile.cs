/*
 * Reads a sound file into memory and converts its sample data to floats for an AudioClip. TryLoad
 * deals with the disk and logs the failures it catches; TryDecode walks the chunks, remembers the
 * fields of the format chunk, and at the first data chunk passes the bytes to Decode and returns.
 * Problems travel back as text, with null meaning success, and the format chunk must come before
 * the data.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>Reads RIFF WAVE files of 8-, 16- or 24-bit integer or 32-bit float PCM, mono or stereo.</summary>
public static class WavFile
{
    private const ushort FORMAT_PCM = 1;
    private const ushort FORMAT_FLOAT = 3;
    private const ushort FORMAT_EXTENSIBLE = 0xFFFE;

    /// <summary>The clip in the file; false, with a warning naming the file, when it is missing or not a WAV it can read.</summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException exception)
        {
            Log.Warning($"Sound file '{path}' could not be read: {exception.Message}");
            return false;
        }
        catch (UnauthorizedAccessException exception)
        {
            Log.Warning($"Sound file '{path}' could not be read: {exception.Message}");
            return false;
        }
        // The file name without its extension becomes the clip's name.
        var problem = TryDecode(bytes, Path.GetFileNameWithoutExtension(path), out clip);
        if (problem is null && clip is not null)
            return true;
        Log.Warning($"Sound file '{path}' is not a readable WAV: {problem}.");
        return false;
    }

    /// <summary>Decodes WAV bytes; returns the problem, or null with the clip.</summary>
    public static string? TryDecode(ReadOnlySpan<byte> bytes, string name, out AudioClip? clip)
    {
        clip = null;
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            return "no RIFF WAVE header";
        ushort format = 0, channels = 0, bits = 0;
        var sampleRate = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            if (size < 0 || body + size > bytes.Length)
                return "a chunk runs past the end of the file";
            if (Tag(bytes, offset, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                // The extensible format keeps its actual sample format in the two bytes at offset
                // 24 of the chunk, hence the need for at least 26 bytes.
                if (format == FORMAT_EXTENSIBLE && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 24)..]);
            }
            else if (Tag(bytes, offset, "data"))
            {
                // Format is still zero when no usable format chunk has been read, and without one
                // the bytes cannot be interpreted.
                if (format == 0)
                    return "the data comes before its format";
                if (channels is not (1 or 2) || sampleRate <= 0)
                    return $"{channels} channels at {sampleRate} Hz";
                var samples = Decode(bytes.Slice(body, size), format, bits);
                if (samples is null)
                    return $"format {format} with {bits} bits per sample";
                // Drops a last incomplete frame, so the sample count is a multiple of the
                // channels: 7 stereo samples become 6.
                var whole = samples.Length - samples.Length % channels;
                clip = new AudioClip(name, whole == samples.Length ? samples : samples[..whole], channels, sampleRate);
                return null;
            }
            // Chunks are padded to an even length and the size leaves the pad byte out, so a chunk
            // of 5 bytes moves the offset on by 6.
            offset = body + size + (size & 1);
        }
        return "no data chunk";
    }

    private static float[]? Decode(ReadOnlySpan<byte> data, ushort format, ushort bits)
    {
        var width = bits / 8;
        // Fewer than 8 bits gives a width of zero, which must be refused before the division
        // below.
        if (width == 0 || (format == FORMAT_FLOAT && bits != 32) || (format == FORMAT_PCM && bits is not (8 or 16 or 24)) ||
            format is not (FORMAT_PCM or FORMAT_FLOAT))
            return null;
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = data[(i * width)..];
            // Integers are scaled by their negative limit, giving -1 up to just under 1. 8-bit
            // samples are unsigned around 128; in 24-bit ones the signed top byte carries the
            // sign, so bytes 00 00 80 give -8388608, or -1. Floats are taken as stored, without
            // clamping.
            samples[i] = (format, bits) switch
            {
                (FORMAT_FLOAT, _) => BinaryPrimitives.ReadSingleLittleEndian(at),
                (_, 8) => (at[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                _ => ((at[0] | at[1] << 8 | (sbyte)at[2] << 16)) / 8388608f,
            };
        }
        return samples;
    }

    /// <summary>
    /// Does no length check of its own: the caller must make sure four bytes exist at the offset.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> bytes, int offset, string tag) =>
        bytes[offset] == tag[0] && bytes[offset + 1] == tag[1] && bytes[offset + 2] == tag[2] && bytes[offset + 3] == tag[3];
}
