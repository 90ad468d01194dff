/*
 * Turns a clip into 64 numbers that can be compared by distance: for each of eight equal
 * stretches, one loudness and seven shares of energy by frequency band. Of measures loudness over
 * the whole stretch but the spectrum only in one 512-sample window at its middle, using tables
 * worked out once. Distance then compares two such pictures.
 */
namespace PetHouse.Tests.Audio;

/// <summary>
/// A rough picture of how a clip sounds: how its loudness moves over time and how its energy
/// spreads over frequency bands in each stretch. Near-copies have near-identical pictures.
/// </summary>
public static class SoundFingerprint
{
    private const int Segments = 8;
    private const int Window = 512;
    private static readonly float[] bandEdges = { 0, 150, 300, 600, 1200, 2400, 4800, 11025 };
    private static readonly double[] hann = Enumerable.Range(0, Window).Select(n => 0.5 - 0.5 * Math.Cos(2 * Math.PI * n / Window)).ToArray();
    private static readonly double[] cos = Enumerable.Range(0, Window).Select(n => Math.Cos(2 * Math.PI * n / Window)).ToArray();
    private static readonly double[] sin = Enumerable.Range(0, Window).Select(n => Math.Sin(2 * Math.PI * n / Window)).ToArray();
    /// <summary>
    /// Maps each bin to its band. Bins lie about 43 Hz apart, so bin 10 at 431 Hz falls in band 2,
    /// from 300 to 600 Hz. It reads bandEdges while being initialised, so that field must stay
    /// above it.
    /// </summary>
    private static readonly int[] bandOfBin = Enumerable.Range(0, Window / 2).Select(k =>
    {
        double hz = (double)k * 22050 / Window;
        int b = 0;
        while (b < bandEdges.Length - 2 && hz >= bandEdges[b + 1]) b++;
        return b;
    }).ToArray();

    /// <summary>The picture of a clip at the catalogue's rate (22050 Hz).</summary>
    public static double[] Of(float[] samples)
    {
        int bands = bandEdges.Length - 1;
        var print = new double[Segments * (bands + 1)];
        for (int s = 0; s < Segments; s++)
        {
            int from = samples.Length * s / Segments, to = samples.Length * (s + 1) / Segments;
            double energy = 0;
            for (int i = from; i < to; i++) energy += samples[i] * samples[i];
            // Silence gives -12 instead of minus infinity, and a tenfold amplitude adds about 4.
            print[s * (bands + 1)] = Math.Log10(1e-6 + energy / Math.Max(1, to - from)) * 2;

            // Clamped so the window stays inside the clip; a clip shorter than the window starts
            // at 0 and the inner loop stops at its end.
            int centre = (from + to) / 2, start = Math.Clamp(centre - Window / 2, 0, Math.Max(0, samples.Length - Window));
            var band = new double[bands];
            for (int k = 1; k < Window / 2; k++)
            {
                double re = 0, im = 0;
                for (int n = 0; n < Window && start + n < samples.Length; n++)
                {
                    double x = samples[start + n] * hann[n];
                    int idx = k * n % Window;
                    re += x * cos[idx];
                    im -= x * sin[idx];
                }
                band[bandOfBin[k]] += re * re + im * im;
            }
            // The tiny addend keeps silence from dividing by zero.
            double total = band.Sum() + 1e-12;
            for (int b = 0; b < bands; b++) print[s * (bands + 1) + 1 + b] = band[b] / total;
        }
        return print;
    }

    public static double Distance(double[] a, double[] b)
    {
        double d = 0;
        for (int i = 0; i < a.Length; i++) d += (a[i] - b[i]) * (a[i] - b[i]);
        return Math.Sqrt(d);
    }
}
