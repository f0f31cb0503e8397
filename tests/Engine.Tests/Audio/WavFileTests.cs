/*
 * Builds small WAV images in memory and feeds them to WavFile.TryDecode, which returns null on
 * success and otherwise the reason for refusing. The accepted cases compare decoded samples with
 * values worked out by hand; the refused ones look for a telling phrase in the reason. The last
 * test goes through TryLoad, where failure is a false result and a logged warning.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class WavFileTests
{
    private static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size stays zero in every image built here, so the accepted cases also show that
        // decoding does not depend on it.
        writer.Write(0);
        writer.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (extraChunk)
        {
            writer.Write(Encoding.ASCII.GetBytes("LIST"));
            // The chunk declares three bytes but four follow: RIFF pads odd chunks to an even
            // length, and a reader that skips just three would miss the "fmt " tag.
            writer.Write(3);
            writer.Write(new byte[] { 1, 2, 3, 0 });
        }
        writer.Write(Encoding.ASCII.GetBytes("fmt "));
        writer.Write(16);
        writer.Write(format);
        writer.Write(channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write(bits);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(data.Length);
        writer.Write(data);
        writer.Flush();
        return stream.ToArray();
    }

    private static byte[] Int16(params short[] values)
    {
        var bytes = new byte[values.Length * 2];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), values[i]);
        return bytes;
    }

    [Fact]
    public void Sixteen_bit_stereo_reads_as_interleaved_floats_past_other_chunks()
    {
        var bytes = Wav(1, 2, 22050, 16, Int16(16384, -32768, 0, 32767), extraChunk: true);

        Assert.Null(WavFile.TryDecode(bytes, "pair", out var clip));

        // Samples are divided by 32768, so -32768 lands on exactly -1 while 32767 stays just below
        // 1.
        Assert.Equal([0.5f, -1f, 0f, 32767 / 32768f], clip!.Samples);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(22050, clip.SampleRate);
    }

    [Fact]
    public void Eight_bit_and_float_formats_read_too()
    {
        // Eight-bit samples are unsigned with silence at 128: (192 - 128) / 128 = 0.5 and (0 -
        // 128) / 128 = -1.
        Assert.Null(WavFile.TryDecode(Wav(1, 1, 8000, 8, [128, 192, 0]), "bytes", out var bytes));
        Assert.Equal([0f, 0.5f, -1f], bytes!.Samples);

        var floats = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(floats, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(floats.AsSpan(4), -0.75f);
        Assert.Null(WavFile.TryDecode(Wav(3, 1, 8000, 32, floats), "floats", out var decoded));
        Assert.Equal([0.25f, -0.75f], decoded!.Samples);
    }

    [Fact]
    public void Broken_files_are_refused_with_the_reason()
    {
        var good = Wav(1, 1, 8000, 16, Int16(1, 2));

        Assert.Contains("RIFF", WavFile.TryDecode("not a wave file"u8, "text", out _));
        // Dropping two bytes leaves a data chunk that declares four bytes and holds two.
        Assert.Contains("past the end", WavFile.TryDecode(good.AsSpan()[..^2], "cut", out _));
        Assert.Contains("format 2", WavFile.TryDecode(Wav(2, 1, 8000, 4, [0, 0]), "adpcm", out _));
        Assert.Contains("3 channels", WavFile.TryDecode(Wav(1, 3, 8000, 16, Int16(1, 2, 3)), "surround", out var clip));
        Assert.Null(clip);
    }

    [Fact]
    public void A_missing_file_is_a_warning_not_an_exception()
    {
        using var host = new Engine.Hosting.HeadlessHost();

        // The fresh GUID keeps the path from matching an existing file.
        Assert.False(WavFile.TryLoad(Path.Combine(Path.GetTempPath(), "kerbline-missing-" + Guid.NewGuid() + ".wav"), out var clip));
        Assert.Null(clip);
        Assert.True(host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Warning, "could not be read"));
    }
}
