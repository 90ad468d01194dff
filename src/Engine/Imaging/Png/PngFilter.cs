using System.Numerics;
using System.Runtime.InteropServices;

namespace PetHouse.Engine;

/// <summary>The five per-row PNG filters the encoder chooses between.</summary>
internal static class PngFilter
{
    public const byte None = 0, Sub = 1, Up = 2, Average = 3, Paeth = 4;

    /// <summary>Writes the filtered form of <paramref name="row"/> into <paramref name="output"/>.</summary>
    public static void Apply(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, int bpp, Span<byte> output)
    {
        int n = row.Length;
        switch (type)
        {
            case None:
                row.CopyTo(output);
                break;
            case Sub:
                row[..bpp].CopyTo(output);
                Difference(row[bpp..], row[..(n - bpp)], output[bpp..]);
                break;
            case Up:
                Difference(row, prior, output);
                break;
            case Average:
                for (int i = 0; i < bpp; i++) output[i] = (byte)(row[i] - (prior[i] >> 1));
                for (int i = bpp; i < n; i++) output[i] = (byte)(row[i] - ((row[i - bpp] + prior[i]) >> 1));
                break;
            default:
                for (int i = 0; i < bpp; i++) output[i] = (byte)(row[i] - prior[i]);
                for (int i = bpp; i < n; i++) output[i] = (byte)(row[i] - Predict(row[i - bpp], prior[i], prior[i - bpp]));
                break;
        }
    }

    /// <summary>output = a - b byte by byte, wrapping, a vector at a time.</summary>
    private static void Difference(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, Span<byte> output)
    {
        int i = 0, w = Vector<byte>.Count;
        for (; i <= a.Length - w; i += w)
            (new Vector<byte>(a[i..]) - new Vector<byte>(b[i..])).CopyTo(output[i..]);
        for (; i < a.Length; i++) output[i] = (byte)(a[i] - b[i]);
    }

    /// <summary>The sum of the bytes read as signed magnitudes: the usual cheap predictor of a filtered row's compressed size.</summary>
    public static long Score(ReadOnlySpan<byte> filtered)
    {
        var signed = MemoryMarshal.Cast<byte, sbyte>(filtered);
        int i = 0, w = Vector<sbyte>.Count, batch = 0;
        long total = 0;
        var sums = Vector<ushort>.Zero;
        for (; i <= signed.Length - w; i += w)
        {
            // |-128| stays -128 as a signed byte; read unsigned it is the right 128.
            var magnitude = Vector.AsVectorByte(Vector.Abs(new Vector<sbyte>(signed[i..])));
            Vector.Widen(magnitude, out var low, out var high);
            sums += low + high;
            // Each lane gains at most 510 a step: flush well before 65535.
            if (++batch == 120) { total += LaneTotal(sums); sums = default; batch = 0; }
        }
        total += LaneTotal(sums);
        for (; i < signed.Length; i++) total += Math.Abs((int)signed[i]);
        return total;
    }

    private static long LaneTotal(Vector<ushort> sums)
    {
        var pairs = Vector.AsVectorUInt32(sums);
        return (long)Vector.Sum(pairs & new Vector<uint>(0xFFFF)) + Vector.Sum(pairs >> 16);
    }

    public static byte Predict(byte a, byte b, byte c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
