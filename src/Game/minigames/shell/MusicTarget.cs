namespace PetHouse;

/// <summary>What a mini-game's music switch turns on and off.</summary>
public interface IMusicTarget
{
    void Set(bool on);
}

/// <summary>A scene object that plays the music while it is active.</summary>
public sealed class MusicObject : IMusicTarget
{
    private readonly Func<GameObject?> music;

    /// <param name="music">Read at each switch, so the scene data may bind the object after the switches are made.</param>
    public MusicObject(Func<GameObject?> music) => this.music = music;

    public void Set(bool on)
    {
        var go = music();
        if (go) go!.SetActive(on);
    }
}

/// <summary>A sound source that plays the music: started unless it already plays, or stopped.</summary>
public sealed class MusicSource : IMusicTarget
{
    private readonly Func<AudioSource?> source;

    public MusicSource(Func<AudioSource?> source) => this.source = source;

    public void Set(bool on)
    {
        var s = source();
        if (!s) return;
        if (!on) s!.Stop();
        else if (!s!.isPlaying) s.Play();
    }
}
