namespace PetHouse.Art.Sounds;

/// <summary>Bath, shower and toilet: bubbles, splashes, scrubbing and flushing.</summary>
internal static class WaterSounds
{
    public static void AddTo(SoundBook book)
    {
        // A cluster of soap bubbles popping.
        book.Effect("bubblesPop", 1.0f, c =>
        {
            for (int i = 0; i < 9; i++)
                DspEffects.Pop(c, 0.02f + i * 0.1f + c.rng.Range(0f, 0.04f), c.rng.Range(500f, 1500f), c.rng.Range(0.5f, 1f), c.rng.Range(0.03f, 0.07f));
        });

        // Splashing about in the bath: three splashes.
        book.Effect("splashing", 1.6f, c =>
        {
            for (int i = 0; i < 3; i++) DspEffects.Splash(c, 0.02f + i * 0.45f, 1f - 0.15f * i, 0.5f);
        });

        // Brushing teeth: quick back-and-forth scrubbing with foam.
        book.Effect("brushingTeeth", 1.7f, c =>
        {
            var bp = new DspSvf();
            c.Draw(0.02f, 1.6f, t =>
            {
                float stroke = MathF.Abs(MathF.Sin(2f * MathF.PI * 3.5f * t));
                return bp.Band(c.rng.Bipolar(), 3200f + 1200f * stroke, 1.2f, c.rate) * (0.25f + stroke) * DspEnvelope.Hann(t, 1.6f);
            });
            for (int i = 0; i < 12; i++) DspEffects.Pop(c, c.rng.Range(0.1f, 1.5f), c.rng.Range(1500f, 3000f), 0.12f, 0.02f);
        });

        // Grown-up toilet: the flush swirls down and gurgles away.
        book.Effect("adultToilet", 2.2f, c =>
        {
            DspEffects.Click(c, 0.02f, 1200f, 0.6f, 0.01f);
            DspEffects.Water(c, 0.08f, 1.9f, 3200f, 250f, 1f, 30);
        });
    }
}
