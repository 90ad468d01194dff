/*
 * Turns WAV bytes into mono float samples, and float samples back into WAV bytes. ReadMono loads a
 * file and hands it to DecodeMono, which walks the chunks, validates the format, then averages
 * each frame's channels, with Sample converting the single values. EncodeMono16 works alone and
 * builds its header at fixed offsets. No state is kept between calls, and I/O failures and
 * unusable content both surface as InvalidDataException.
 */
using System.Buffers.Binary;

namespace PetHouse.Engine;

/// <summary>
/// Reads and writes plain WAV files: 8-, 16-, 24- or 32-bit PCM and 32-bit float, any number of
/// channels. Every size in the file is checked against the file's real length before anything is
/// allocated, so a damaged or hostile file gives a clear error instead of a huge allocation.
/// </summary>
public static class WavFile
{
    /// <summary>Longer files are refused (ten minutes of CD-quality stereo).</summary>
    public const long MaxFileBytes = 110L * 1024 * 1024;

    /// <summary>
    /// Holds one value per frame. Equality compares the array by reference, so two decodes of the
    /// same file are not equal.
    /// </summary>
    public readonly record struct Sound(float[] samples, int sampleRate);

    /// <exception cref="InvalidDataException">Not a WAV file this can read.</exception>
    public static Sound ReadMono(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new InvalidDataException($"no sound file at {path}");
            // Checked before reading, so an oversized file is refused without being loaded.
            if (info.Length > MaxFileBytes) throw new InvalidDataException($"{path} is larger than {MaxFileBytes / (1024 * 1024)} MB");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // InvalidDataException is not an IOException, so the two thrown above pass this filter
            // unwrapped.
            throw new InvalidDataException($"{path} cannot be read: {e.Message}", e);
        }
        return DecodeMono(bytes, path);
    }

    public static Sound DecodeMono(ReadOnlySpan<byte> file, string source = "sound")
    {
        // The length test must come first, because the slices after it would throw on shorter
        // input. The RIFF size at offset 4 is not consulted.
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{source} is not a WAV file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> data = default;
        bool haveData = false;
        int pos = 12;
        // A chunk header takes 8 bytes; fewer left over at the end are ignored.
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(pos + 4, 4));
            int body = pos + 8;
            // Compared unsigned, so a size such as 0xFFFFFFFF counts as huge rather than negative.
            // Past this block the size fits the remaining bytes, which the int casts below rely
            // on.
            if (size > (uint)(file.Length - body))
            {
                // Recorders that stream often leave the data size unset; take what is there.
                if (!id.SequenceEqual("data"u8)) throw new InvalidDataException($"{source} has a chunk running past its end");
                size = (uint)(file.Length - body);
            }
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException($"{source} has a short format chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14, 2));
                // The extensible format names the real one in its sub-format.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = file.Slice(body, (int)size);
                haveData = true;
            }
            // Chunks are padded to an even length: a 5-byte body advances 6.
            pos = body + (int)size + (int)(size & 1);
        }
        if (channels < 1 || rate < 1 || rate > 384000) throw new InvalidDataException($"{source} has no usable format chunk");
        if (!haveData) throw new InvalidDataException($"{source} has no sound data");
        bool pcm = format == 1 && bits is 8 or 16 or 24 or 32;
        bool flt = format == 3 && bits == 32;
        if (!pcm && !flt) throw new InvalidDataException($"{source} uses a sample format that is not plain PCM or float ({format}, {bits} bits)");

        int bytesPerSample = bits / 8;
        int frameBytes = bytesPerSample * channels;
        // The checks above keep frameBytes above zero. An incomplete last frame is dropped: 10
        // bytes of 16-bit stereo give 2 frames.
        int frames = data.Length / frameBytes;
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
                sum += Sample(data.Slice(f * frameBytes + c * bytesPerSample, bytesPerSample), bits, flt);
            mono[f] = sum / channels;
        }
        return new Sound(mono, rate);
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, the wider ones signed. For 24 bits, shifting up 8 and
    /// back down copies the sign bit: FF FF FF becomes -1, not 16777215. Float values pass through
    /// unclamped.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> b, int bits, bool isFloat) => bits switch
    {
        8 => (b[0] - 128) / 128f,
        16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
        24 => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
        _ => isFloat ? BinaryPrimitives.ReadSingleLittleEndian(b) : BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
    };

    /// <summary>A 16-bit PCM mono WAV file of <paramref name="samples"/>.</summary>
    public static byte[] EncodeMono16(ReadOnlySpan<float> samples, int sampleRate)
    {
        var bytes = new byte[44 + samples.Length * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts everything after the first 8 bytes: 3 samples make a 50-byte file, so 42 here and
        // 6 in the data chunk.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + samples.Length * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        // Clamping first keeps the cast within short. Full scale becomes ±32767, while decoding
        // divides by 32768, so 1.0 returns as about 0.99997.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }
}
