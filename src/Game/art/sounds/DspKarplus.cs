namespace PetHouse.Art.Sounds;

/// <summary>Karplus-Strong plucked string: a noise burst circulating in a delay line that darkens each pass.</summary>
public static class DspKarplus
{
    /// <param name="brightness">0..1: how much of the top end survives each pass (harp ~0.5, nylon ~0.3).</param>
    /// <param name="decaySeconds">time for the note to fall by about 60 dB.</param>
    public static float[] Pluck(float hz, float seconds, int rate, ref DspRandom rng, float brightness = 0.5f, float decaySeconds = 2f)
    {
        int n = Math.Max(1, (int)(seconds * rate));
        var output = new float[n];
        float period = rate / Math.Max(20f, hz);
        int len = Math.Max(2, (int)period);
        float frac = period - len; // fractional delay via a first-order allpass keeps the tuning right
        var line = new float[len];
        var lp = new DspOnePole();
        for (int i = 0; i < len; i++) line[i] = lp.Low(rng.Bipolar(), 1500f + 8000f * brightness, rate);
        float loss = MathF.Pow(0.001f, 1f / (Math.Max(0.05f, decaySeconds) * hz));
        float mix = 0.5f + 0.45f * brightness;
        float ap = (1f - frac) / (1f + frac), apX = 0, apY = 0;
        int idx = 0;
        float prev = 0;
        for (int i = 0; i < n; i++)
        {
            float cur = line[idx];
            float filtered = (mix * cur + (1f - mix) * prev) * loss;
            prev = cur;
            float y = ap * filtered + apX - ap * apY;
            apX = filtered; apY = y;
            line[idx] = y;
            output[i] = cur;
            if (++idx == len) idx = 0;
        }
        return output;
    }
}
