/*
 * Adds animal, geyser and flower effects to a SoundBook, each as a name, a length in seconds and a
 * callback that draws on a canvas. The callbacks layer ready-made pieces (clicks, pops, plucked
 * notes) with tones computed sample by sample through Draw. Oscillators and filters used in a Draw
 * are created outside its inner function, because they carry state from one sample to the next.
 * Start times are seconds from the start of the effect.
 */
namespace PetHouse.Art.Sounds;

/// <summary>Creatures and garden things of the playground and the sea scenes.</summary>
internal static class NatureSounds
{
    public static void AddTo(SoundBook book)
    {
        // Dolphin: clicks, then squeaky whistles that swoop.
        book.Effect("dolphin", 1.3f, c =>
        {
            for (int i = 0; i < 10; i++) DspEffects.Click(c, 0.02f + i * 0.025f, 3500f, 0.5f, 0.0015f);
            var osc = new DspOsc(0);
            c.Draw(0.32f, 0.9f, t =>
            {
                // A slow 2.2 Hz swing of 1800 Hz makes about two swoops in 0.9 s, and an 11 Hz one
                // of 500 Hz adds the trill; the pitch stays between 1900 and 6500 Hz.
                float f = 4200f + 1800f * MathF.Sin(2f * MathF.PI * 2.2f * t) + 500f * MathF.Sin(2f * MathF.PI * 11f * t);
                // The Hann window takes the same 0.9 s as the Draw, so the whistle starts and ends
                // in silence without a click.
                return osc.Sine(f, c.rate) * DspEnvelope.Hann(t, 0.9f) * 0.5f;
            });
        });

        // Jellyfish: a wobbly, gloopy "bloop-bloop".
        book.Effect("jellyFish", 1.3f, c =>
        {
            for (int i = 0; i < 2; i++)
            {
                // Fresh oscillator and filter for each bloop, so the second does not inherit the
                // state the first ended with.
                var osc = new DspOsc(0);
                var lp = new DspSvf();
                float t0 = 0.02f + i * 0.55f;
                c.Draw(t0, 0.5f, t =>
                {
                    // The pitch glides from 320 down to 200 Hz while a 9 Hz wobble moves it 15%
                    // either way.
                    float f = (320f - 120f * t / 0.5f) * (1f + 0.15f * MathF.Sin(2f * MathF.PI * 9f * t));
                    return lp.Low(osc.Saw(f, c.rate), 500f + 1500f * MathF.Exp(-t / 0.1f), 3f, c.rate) * DspEnvelope.Hann(t, 0.5f);
                });
                DspEffects.Pop(c, t0 + 0.42f, 420f, 0.4f, 0.06f);
            }
        });

        // Scary octopus: a low, menacing brass swell over gurgling.
        book.Effect("scaryOctopus", 1.9f, c =>
        {
            float[] notes = { DspNote.Hz("C2"), DspNote.Hz("Gb2"), DspNote.Hz("B1") };
            for (int k = 0; k < notes.Length; k++)
            {
                var osc = new DspOsc(0); var osc2 = new DspOsc(0.5);
                var lp = new DspSvf();
                float hz = notes[k], t0 = 0.02f + k * 0.5f;
                float len = k == 2 ? 1.0f : 0.45f;
                c.Draw(t0, len, t =>
                {
                    float env = Math.Min(1f, t / 0.08f) * Math.Min(1f, (len - t) / 0.1f);
                    // The second saw is 1% sharp, so the two drift against each other and the note
                    // sounds thick.
                    float s = osc.Saw(hz, c.rate) + osc2.Saw(hz * 1.01f, c.rate);
                    // The envelope also opens the filter, from 200 to 1100 Hz, so the note grows
                    // brighter as it grows louder.
                    return lp.Low(s, 200f + 900f * env, 2f, c.rate) * env * 0.5f;
                });
            }
            for (int i = 0; i < 8; i++) DspEffects.Pop(c, c.rng.Range(0.3f, 1.6f), c.rng.Range(150f, 350f), 0.35f, 0.08f);
        });

        // Geyser: the ground rumbles, then water bursts up hissing.
        book.Effect("scaryGeyzer", 2.2f, c =>
        {
            DspEffects.Rumble(c, 0.0f, 1.2f, 1f, 80f);
            var hp = new DspSvf();
            // The burst starts at 0.9 s, while the rumble is still going. New noise is drawn for
            // each sample, and the filter's corner sinks from 3500 towards 1500 Hz as the hiss
            // dies.
            c.Draw(0.9f, 1.2f, t => hp.High(c.rng.Bipolar(), 1500f + 2000f * MathF.Exp(-t / 0.3f), 0.7f, c.rate)
                                     * Math.Min(1f, t / 0.03f) * MathF.Exp(-t / 0.45f) * 0.9f);
            DspEffects.Splash(c, 1.5f, 0.5f, 0.6f);
        });

        // Spider: tiny legs skittering and a creepy plucked descent.
        book.Effect("spider", 1.6f, c =>
        {
            // The random shift of up to 6 ms is smaller than the 16 ms step, so the clicks are
            // uneven but stay in order.
            for (int i = 0; i < 30; i++) DspEffects.Click(c, 0.02f + i * 0.016f + c.rng.Range(0f, 0.006f), c.rng.Range(3000f, 6000f), 0.3f, 0.001f);
            int[] descent = { 52, 51, 50, 49, 46 };
            for (int i = 0; i < descent.Length; i++)
                c.Add(DspInstruments.Pluck(DspNote.Hz(descent[i]), c.rate, ref c.rng, 0.5f), 0.6f + i * 0.17f, 0.8f);
        });

        // Butterfly: soft wings and a faint twinkle.
        book.Effect("butterfly1", 1.2f, c =>
        {
            DspEffects.Flutter(c, 0.02f, 1.0f, 11f, 0.7f, 900f);
            DspEffects.Sparkle(c, 0.3f, 0.7f, 4, 0.35f, 2500f, 3800f);
        });

        // Another butterfly: quicker wings and a rising harp shimmer.
        book.Effect("butterfly2", 1.3f, c =>
        {
            DspEffects.Flutter(c, 0.02f, 0.8f, 17f, 0.6f, 1400f);
            int[] run = { 72, 74, 76, 79, 81, 84 };
            // Starts only 0.06 s apart, from 0.5 to 0.8 s, blend the six notes into one shimmer.
            for (int i = 0; i < run.Length; i++) c.Add(DspInstruments.Harp(DspNote.Hz(run[i]), c.rate, ref c.rng, 0.6f), 0.5f + i * 0.06f, 0.5f);
        });

        // A flower opens: a bright rising arpeggio.
        book.Effect("flower1", 1.1f, c =>
        {
            int[] up = { 72, 76, 79, 84 };
            for (int i = 0; i < up.Length; i++) c.Add(DspInstruments.Chime(DspNote.Hz(up[i]), c.rate, 0.8f), 0.02f + i * 0.09f, 0.9f);
        });

        // Smelling a flower: two sniffs and a pleased "mmm".
        book.Effect("flower2", 1.3f, c =>
        {
            // Sniffs at 0.02 and 0.22 s last 0.14 s, which leaves a short gap between them and a
            // pause before the voice at 0.5 s.
            for (int i = 0; i < 2; i++) BabySounds.Breath(c, 0.02f + i * 0.2f, 0.14f, 2200f, 0.8f);
            DspVoice.Sing(c, 0.5f, VoiceStyle.Pet, new Syllable("m", 0.6f, 360f, 300f, 0.9f, Onset.M));
        });
    }
}
