namespace PetHouse.Engine;

/// <summary>
/// Sums playing voices into one mono buffer at the device rate, resampling each clip linearly
/// (pitch is just a different step), and clamps the sum so loud moments clip instead of wrapping.
/// Runs on the main thread and allocates nothing.
/// </summary>
public static class SoftwareMixer
{
    /// <summary>How far the rendered position may stray from the frame-time position before it is pulled back.</summary>
    public const float MaxDriftSeconds = 0.5f;

    public static void Mix(IReadOnlyList<AudioVoice> voices, Span<float> output, int outputRate)
    {
        output.Clear();
        if (outputRate <= 0) return;
        for (int v = 0; v < voices.Count; v++) Render(voices[v], output, outputRate);
        for (int i = 0; i < output.Length; i++)
        {
            float s = output[i];
            output[i] = s > 1f ? 1f : s < -1f ? -1f : s;
        }
    }

    private static void Render(AudioVoice voice, Span<float> output, int outputRate)
    {
        var clip = voice.clip;
        if (!voice.active || voice.paused || clip == null || voice.gain <= 0f) return;
        var data = clip.LoadedData;
        if (data == null || clip.samples == 0) return;

        int frames = clip.samples;
        PullBackIfDrifted(voice, frames, clip.frequency);
        if (voice.renderFinished) return;

        double step = (double)clip.frequency * Math.Max(0f, voice.rate) / outputRate;
        if (step <= 0) return;
        int ch = clip.channels;
        // Samples are kept as 16-bit values; the gain also takes them back to -1..1.
        float gain = (ch == 1 ? voice.gain : voice.gain / ch) * AudioClip.SampleToFloat;
        double pos = voice.renderPosition;
        if (pos < 0) pos = 0;
        if (pos >= frames)
        {
            if (!voice.loop) { voice.renderFinished = true; return; }
            pos %= frames;
        }

        for (int i = 0; i < output.Length; i++)
        {
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= frames) i1 = voice.loop ? 0 : i0;
            float a, b;
            if (ch == 1)
            {
                a = data[i0];
                b = data[i1];
            }
            else
            {
                a = 0; b = 0;
                for (int c = 0; c < ch; c++) { a += data[i0 * ch + c]; b += data[i1 * ch + c]; }
            }
            output[i] += (a + (b - a) * frac) * gain;

            pos += step;
            if (pos >= frames)
            {
                if (!voice.loop) { voice.renderFinished = true; break; }
                pos %= frames;
            }
        }
        voice.renderPosition = pos;
    }

    private static void PullBackIfDrifted(AudioVoice voice, int frames, int frequency)
    {
        double drift = voice.renderPosition - voice.position;
        if (voice.loop)
        {
            // Around the loop point the shorter way round is the real distance.
            if (drift > frames / 2.0) drift -= frames;
            else if (drift < -frames / 2.0) drift += frames;
        }
        else if (voice.renderFinished)
        {
            return;
        }
        if (Math.Abs(drift) > MaxDriftSeconds * frequency)
        {
            voice.renderPosition = voice.position;
            voice.renderFinished = false;
        }
    }
}
