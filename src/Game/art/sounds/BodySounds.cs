namespace PetHouse.Art.Sounds;

/// <summary>Bodily noises: the fart, chewing and the snore.</summary>
internal static class BodySounds
{
    public static void AddTo(SoundBook book)
    {
        // A fart: a low pulse buzz that wobbles and sputters, with breathy noise through it.
        book.Effect("fart", 1.1f, c =>
        {
            var osc = new DspOsc(0);
            var lp = new DspSvf();
            var flap = new DspOnePole();
            const float len = 0.95f;
            c.Draw(0.02f, len, t =>
            {
                float u = t / len;
                // Pitch sags, then rises a little for the sputtering end.
                float hz = DspEnvelope.Curve(u, stackalloc float[] { 0f, 115f, 0.5f, 80f, 0.85f, 95f, 1f, 60f });
                float wobble = 1f + 0.25f * flap.Low(c.rng.Bipolar(), 18f, c.rate) * 6f;
                float buzz = osc.Square(hz * wobble, c.rate, 0.2f);
                float air = c.rng.Bipolar() * 0.5f;
                float sputter = u > 0.75f ? 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 23f * t) : 1f;
                float env = Math.Min(1f, t / 0.02f) * Math.Min(1f, (len - t) / 0.08f) * sputter;
                return lp.Low(buzz + air, 500f + 400f * MathF.Sin(2f * MathF.PI * 3f * t), 1.6f, c.rate) * env;
            });
        });

        // Chewing: four munches, each a crunchy cluster with a wet squelch.
        book.Effect("chewing", 1.3f, c =>
        {
            for (int i = 0; i < 4; i++)
            {
                float t = 0.02f + i * 0.3f;
                DspEffects.Crunch(c, t, 0.12f, 0.8f, 1600f, 10);
                var lp = new DspSvf();
                c.Draw(t + 0.1f, 0.12f, x => lp.Low(c.rng.Bipolar(), 700f, 2f, c.rate) * DspEnvelope.Hann(x, 0.12f), 0.5f);
            }
        });

        // The snore. It loops while the pet sleeps: a rattly inhale, a pause, a soft whistled exhale.
        book.Loop("sleep", 3.2f, c =>
        {
            var osc = new DspOsc(0);
            var lp = new DspSvf();
            const float inhale = 1.3f;
            c.Draw(0.2f, inhale, t =>
            {
                float env = MathF.Pow(DspEnvelope.Hann(t, inhale), 0.7f);
                float rattle = osc.Saw(32f + 10f * t, c.rate) * 0.8f + c.rng.Bipolar() * 0.4f;
                return lp.Low(rattle, 380f, 2.5f, c.rate) * env * 1.4f;
            });
            var bp = new DspSvf();
            var whistle = new DspOsc(0);
            const float exhale = 0.9f;
            c.Draw(1.9f, exhale, t =>
            {
                float env = DspEnvelope.Hann(t, exhale);
                float s = bp.Band(c.rng.Bipolar(), 1200f, 1f, c.rate) * 0.6f + whistle.Sine(900f - 200f * t, c.rate) * 0.15f;
                return s * env;
            });
        }, 0.75f);
    }
}
