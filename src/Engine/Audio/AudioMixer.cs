namespace PetHouse.Engine;

/// <summary>
/// Named groups of sources with volumes in decibels. A group's volume can be exposed under a
/// parameter name (for example "backgroundVol") that settings screens set with <see cref="SetFloat"/>.
/// Every group's gain is multiplied by the master group's.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);

    public string name { get; }
    public AudioMixerGroup master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public AudioMixer(string name = "Mixer", string? masterVolumeParameter = null)
    {
        this.name = name;
        master = new AudioMixerGroup(this, "Master", null);
        groups.Add(master);
        if (masterVolumeParameter != null) parameters.Add(masterVolumeParameter, master);
    }

    /// <summary>Adds a group under the master; <paramref name="volumeParameter"/> exposes its volume by that name.</summary>
    public AudioMixerGroup AddGroup(string groupName, string? volumeParameter = null)
    {
        if (FindGroup(groupName) != null) throw new ArgumentException($"mixer group \"{groupName}\" exists already");
        if (volumeParameter != null && parameters.ContainsKey(volumeParameter))
            throw new ArgumentException($"mixer parameter \"{volumeParameter}\" is taken");
        var g = new AudioMixerGroup(this, groupName, master);
        groups.Add(g);
        if (volumeParameter != null) parameters.Add(volumeParameter, g);
        return g;
    }

    public AudioMixerGroup? FindGroup(string groupName) => groups.Find(g => g.name == groupName);

    /// <summary>Sets an exposed volume in dB (clamped to -80..20). False for an unknown parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var g)) return false;
        g.volumeDecibels = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (parameters.TryGetValue(parameter, out var g)) { decibels = g.volumeDecibels; return true; }
        decibels = 0;
        return false;
    }

    public bool ClearFloat(string parameter) => SetFloat(parameter, 0f);

    public static float DecibelsToLinear(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);

    public static float LinearToDecibels(float linear) =>
        linear <= 0.0001f ? SilentDecibels : Math.Clamp(20f * MathF.Log10(linear), SilentDecibels, MaxDecibels);
}

public sealed class AudioMixerGroup
{
    private float decibels;

    public AudioMixer audioMixer { get; }
    public string name { get; }
    public AudioMixerGroup? parent { get; }

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
    }

    public float volumeDecibels
    {
        get => decibels;
        set => decibels = float.IsNaN(value) ? 0f : Math.Clamp(value, AudioMixer.SilentDecibels, AudioMixer.MaxDecibels);
    }

    /// <summary>Linear gain of this group including every parent group.</summary>
    public float gain
    {
        get
        {
            float g = AudioMixer.DecibelsToLinear(decibels);
            return parent == null ? g : g * parent.gain;
        }
    }

    public override string ToString() => $"{audioMixer.name}/{name}";
}
