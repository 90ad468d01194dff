/*
 * Checks WavFile from both sides, decoding files that are built byte by byte and reading back what
 * its own encoder writes. The Wav helper lays out a header, a format chunk, an odd-sized chunk to
 * be skipped and the data chunk. Some tests then cut or overwrite those bytes at fixed offsets, so
 * a change to the helper's layout must be carried over to them. DecodeMono is expected to return
 * the averaged channels at the file's rate, or to throw InvalidDataException.
 */
using System.Buffers.Binary;
using PetHouse.Engine;

namespace PetHouse.Tests.Audio;

public class WavFileTests
{
    /// <summary>A WAV file whose frames are given as per-channel values, in the named sample format.</summary>
    private static byte[] Wav(int format, int bits, int channels, int rate, float[][] frames, int? dataSizeField = null)
    {
        int bytesPerSample = bits / 8;
        var data = new byte[frames.Length * channels * bytesPerSample];
        for (int f = 0; f < frames.Length; f++)
            for (int c = 0; c < channels; c++)
            {
                // Samples are interleaved: in 16-bit stereo, channel 1 of frame 2 starts at byte
                // (2 * 2 + 1) * 2 = 10.
                var at = data.AsSpan((f * channels + c) * bytesPerSample);
                float v = frames[f][c];
                switch (bits)
                {
                    // Eight-bit samples are unsigned with silence at 128, so 0.5 becomes 192 and
                    // -1 becomes 0. A value of 1 would give 256, which does not fit a byte, so
                    // frames must stay below it.
                    case 8: at[0] = (byte)(v * 128 + 128); break;
                    case 16: BinaryPrimitives.WriteInt16LittleEndian(at, (short)(v * 32767)); break;
                    case 24:
                        int i24 = (int)(v * 8388607);
                        // There is no 24-bit integer to write, so the low three bytes go out one
                        // by one, lowest first. 0.5 becomes 4194303, or the bytes FF FF 3F.
                        at[0] = (byte)i24; at[1] = (byte)(i24 >> 8); at[2] = (byte)(i24 >> 16);
                        break;
                    default:
                        // At 32 bits the width alone does not tell the type: format 3 is float and
                        // anything else is written as an integer.
                        if (format == 3) BinaryPrimitives.WriteSingleLittleEndian(at, v);
                        else BinaryPrimitives.WriteInt32LittleEndian(at, (int)(v * 2147483647));
                        break;
                }
            }
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + data.Length); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)format); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * bytesPerSample); w.Write((short)(channels * bytesPerSample)); w.Write((short)bits);
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // an odd-sized chunk to skip, with its pad byte
        // Null writes the true length. A given value changes the size field alone and leaves the
        // sample bytes as they are.
        w.Write("data"u8); w.Write(dataSizeField ?? data.Length); w.Write(data);
        return ms.ToArray();
    }

    [Theory]
    [InlineData(1, 8, 1)]
    [InlineData(1, 16, 1)]
    [InlineData(1, 16, 2)]
    [InlineData(1, 24, 2)]
    [InlineData(1, 32, 1)]
    [InlineData(3, 32, 2)]
    public void Every_plain_format_reads_as_mono_at_its_rate(int format, int bits, int channels)
    {
        var frames = new[] { new[] { 0.5f, -0.5f }, new[] { 0.25f, 0.75f }, new[] { -1f, -1f } };
        var file = Wav(format, bits, channels, 8000, frames.Select(f => f[..channels]).ToArray());
        var sound = WavFile.DecodeMono(file);
        Assert.Equal(8000, sound.sampleRate);
        // Two channels average to 0, 0.5 and -1, while one channel keeps 0.5, 0.25 and -1. The
        // 0.01 allowed below covers the coarsest format, whose 8-bit step is 1 / 128, about 0.008.
        var expected = frames.Select(f => f[..channels].Average()).ToArray();
        Assert.Equal(expected.Length, sound.samples.Length);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(sound.samples[i], expected[i] - 0.01f, expected[i] + 0.01f);
    }

    [Fact]
    public void A_streamed_file_with_an_unset_data_size_gives_the_samples_that_are_there()
    {
        // -1 fills the size field with FF bytes, so the reader has to go by the bytes present:
        // four bytes of 16-bit mono are two samples.
        var file = Wav(1, 16, 1, 44100, new[] { new[] { 0.5f }, new[] { 0.5f } }, dataSizeField: -1);
        Assert.Equal(2, WavFile.DecodeMono(file).samples.Length);
    }

    /// <summary>
    /// Each entry breaks one thing the decoder needs. The "no data" file is cut at byte 36, which
    /// is 12 bytes of header plus 24 of format chunk, so it ends right after a valid format.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "not a WAV", "RIFF\0\0\0\0AVI LIST"u8.ToArray() },
        { "no format", "RIFF\0\0\0\0WAVEdata\u0002\0\0\0\0\0"u8.ToArray() },
        { "float with 16 bits", Wav(3, 16, 1, 100, new[] { new[] { 0f } }) },
        { "compressed", Wav(2, 16, 1, 100, new[] { new[] { 0f } }) },
        { "no data", Wav(1, 16, 1, 100, new[] { new[] { 0f } })[..36] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_plain_wav_is_refused_with_a_reason(string _, byte[] file)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavFile.DecodeMono(file, "test.wav"));
        // The name given to DecodeMono must appear in the message, so that a user can tell which
        // file was refused.
        Assert.Contains("test.wav", e.Message);
    }

    [Fact]
    public void A_chunk_claiming_more_than_the_file_holds_is_refused_before_anything_is_allocated()
    {
        var file = Wav(1, 16, 1, 100, new[] { new[] { 0f } });
        // The size field sits at byte 16, after RIFF, the file size, WAVE and the "fmt " tag of
        // four bytes each.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), int.MaxValue); // the format chunk's size
        Assert.Throws<InvalidDataException>(() => WavFile.DecodeMono(file));
    }

    [Fact]
    public void What_is_written_reads_back()
    {
        var samples = new[] { 0f, 0.5f, -0.5f, 0.999f };
        var back = WavFile.DecodeMono(WavFile.EncodeMono16(samples, 22050));
        Assert.Equal(22050, back.sampleRate);
        // A 16-bit step is about 0.00003, so 0.001 leaves ample room for rounding.
        for (int i = 0; i < samples.Length; i++) Assert.InRange(back.samples[i], samples[i] - 0.001f, samples[i] + 0.001f);
    }
}
