using PetHouse.Art.Sounds;

namespace PetHouse.Art.MiniGames;

/// <summary>The backing the mini-games' eight-bar loops share: a bass that plays each note of its line twice, and a kick with off-beat hi-hats.</summary>
internal static class ArcadeGroove
{
    /// <summary>Sixteen bass notes, each played on two beats in a row.</summary>
    public static void BassInPairs(DspCanvas c, string[] line, float beat, float velocity)
    {
        for (int half = 0; half < 16; half++)
            for (int k = 0; k < 2; k++)
                c.Add(DspInstruments.Bass(DspNote.Hz(line[half]), beat * 0.8f, c.rate, velocity), (half * 2 + k) * beat);
    }

    /// <summary>A kick on every other beat and a closed hi-hat between beats, over 32 beats.</summary>
    public static void KickAndHats(DspCanvas c, float beat, float kick, float hat)
    {
        for (int b = 0; b < 32; b++)
        {
            if (b % 2 == 0) c.Add(DspDrums.Kick(c.rate, kick), b * beat);
            c.Add(DspDrums.HiHat(c.rate, ref c.rng, false, hat), (b + 0.5f) * beat);
        }
    }
}
