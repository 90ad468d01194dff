namespace PetHouse.Engine;

/// <summary>The five per-row PNG filters, shared by the encoder and the decoder.</summary>
internal static class PngFilter
{
    public const byte None = 0, Sub = 1, Up = 2, Average = 3, Paeth = 4;

    /// <summary>Reverses a filter in place. <paramref name="prior"/> is the previous reconstructed row (all zero for the first row).</summary>
    public static void Unfilter(byte type, Span<byte> row, ReadOnlySpan<byte> prior, int bpp)
    {
        switch (type)
        {
            case None:
                break;
            case Sub:
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                break;
            case Up:
                for (int i = 0; i < row.Length; i++) row[i] += prior[i];
                break;
            case Average:
                for (int i = 0; i < bpp; i++) row[i] += (byte)(prior[i] >> 1);
                for (int i = bpp; i < row.Length; i++) row[i] += (byte)((row[i - bpp] + prior[i]) >> 1);
                break;
            case Paeth:
                for (int i = 0; i < bpp; i++) row[i] += prior[i];
                for (int i = bpp; i < row.Length; i++) row[i] += Predict(row[i - bpp], prior[i], prior[i - bpp]);
                break;
            default:
                throw new InvalidDataException($"PNG row uses unknown filter type {type}.");
        }
    }

    /// <summary>Writes the filtered form of <paramref name="row"/> into <paramref name="output"/>.</summary>
    public static void Apply(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, int bpp, Span<byte> output)
    {
        for (int i = 0; i < row.Length; i++)
        {
            byte left = i >= bpp ? row[i - bpp] : (byte)0;
            byte upLeft = i >= bpp ? prior[i - bpp] : (byte)0;
            output[i] = type switch
            {
                None => row[i],
                Sub => (byte)(row[i] - left),
                Up => (byte)(row[i] - prior[i]),
                Average => (byte)(row[i] - ((left + prior[i]) >> 1)),
                _ => (byte)(row[i] - Predict(left, prior[i], upLeft)),
            };
        }
    }

    public static byte Predict(byte a, byte b, byte c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
