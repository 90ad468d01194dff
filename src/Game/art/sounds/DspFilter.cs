namespace PetHouse.Art.Sounds;

/// <summary>
/// State-variable filter (trapezoidal form): stays stable while its cutoff moves every sample,
/// which sweeps, swooshes and talking formants need. Gives low, band and high pass at once.
/// </summary>
public struct DspSvf
{
    private float ic1, ic2;
    private float lastCutoff, lastQ, k, a1, a2, a3;
    public float low, band, high;

    /// <summary>Filters one sample; <paramref name="q"/> around 0.7 is flat, higher rings.</summary>
    public void Process(float x, float cutoffHz, float q, int rate)
    {
        // Coefficients only change when the cutoff or resonance does; most filters hold still.
        if (cutoffHz != lastCutoff || q != lastQ || a1 == 0f)
        {
            lastCutoff = cutoffHz;
            lastQ = q;
            float fc = Math.Clamp(cutoffHz, 10f, rate * 0.45f);
            float g = MathF.Tan(MathF.PI * fc / rate);
            k = 1f / Math.Max(0.05f, q);
            a1 = 1f / (1f + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
        }
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        low = v2;
        band = v1;
        high = x - k * v1 - v2;
    }

    public float Low(float x, float cutoffHz, float q, int rate) { Process(x, cutoffHz, q, rate); return low; }
    public float Band(float x, float cutoffHz, float q, int rate) { Process(x, cutoffHz, q, rate); return band; }
    public float High(float x, float cutoffHz, float q, int rate) { Process(x, cutoffHz, q, rate); return high; }
}

/// <summary>One-pole smoothing filter, for gentle tone darkening and DC removal.</summary>
public struct DspOnePole
{
    private float z, lastCutoff, a;

    public float Low(float x, float cutoffHz, int rate)
    {
        if (cutoffHz != lastCutoff || a == 0f)
        {
            lastCutoff = cutoffHz;
            a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / rate);
        }
        z += a * (x - z);
        return z;
    }

    public float High(float x, float cutoffHz, int rate) => x - Low(x, cutoffHz, rate);
}
