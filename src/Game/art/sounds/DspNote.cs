namespace PetHouse.Art.Sounds;

/// <summary>Note names and numbers to frequencies (A4 = 440 Hz, MIDI numbering: C4 = 60).</summary>
public static class DspNote
{
    private static readonly int[] letterSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Midi(name));

    /// <summary>"C4", "F#3", "Bb5" to a MIDI number.</summary>
    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("empty note name");
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') throw new ArgumentException($"bad note \"{name}\"");
        int semis = letterSemitones[letter - 'A'];
        int i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++) semis += name[i] == '#' ? 1 : -1;
        int octave = int.Parse(name.AsSpan(i));
        return (octave + 1) * 12 + semis;
    }

    /// <summary>The frequency <paramref name="semitones"/> above (or below) <paramref name="hz"/>.</summary>
    public static float Transpose(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);
}
