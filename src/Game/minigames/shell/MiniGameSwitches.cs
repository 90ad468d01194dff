namespace PetHouse;

/// <summary>When a mini-game's music switch clicks.</summary>
public enum MusicClick
{
    /// <summary>Click, then switch (so turning the music off still clicks while the sound is on).</summary>
    First,
    /// <summary>Only switching the music on clicks.</summary>
    WhenOn,
}

/// <summary>
/// The stored sound and music switches of one mini-game and the widgets that show them, on the
/// menu and on the pause panel. A missing key is stored as on when the game's screen starts.
/// Setting a widget from code raises its change event, which stores the same value again.
/// </summary>
public sealed class MiniGameSwitches
{
    public readonly string soundKey, musicKey;
    public Toggle? menuSound, menuMusic, pauseSound, pauseMusic;

    private readonly IMusicTarget music;
    private readonly Action click;
    private readonly MusicClick musicClick;

    public MiniGameSwitches(string soundKey, string musicKey, IMusicTarget music, Action click, MusicClick musicClick = MusicClick.First)
    {
        this.soundKey = soundKey;
        this.musicKey = musicKey;
        this.music = music;
        this.click = click;
        this.musicClick = musicClick;
    }

    public bool SoundOn => Prefs.GetInt(soundKey, 0) == 1;
    public bool MusicOn => Prefs.GetInt(musicKey, 0) == 1;

    /// <summary>When the game's screen starts: the stored switches (created as on) onto the widgets, the music as the switch says.</summary>
    public void StartUp()
    {
        SetWidget(menuSound, ReadOrCreate(soundKey));
        bool musicOn = ReadOrCreate(musicKey);
        SetWidget(menuMusic, musicOn);
        music.Set(menuMusic != null ? menuMusic.isOn : musicOn);
        Refresh();
    }

    private static bool ReadOrCreate(string key)
    {
        if (Prefs.HasKey(key)) return Prefs.GetInt(key) == 1;
        Prefs.SetInt(key, 1);
        return true;
    }

    /// <summary>Every widget shows its stored switch.</summary>
    public void Refresh()
    {
        bool sound = SoundOn, musicOn = MusicOn;
        SetWidget(menuSound, sound);
        SetWidget(pauseSound, sound);
        SetWidget(menuMusic, musicOn);
        SetWidget(pauseMusic, musicOn);
    }

    /// <summary>The sound switch moved: on stores 1 and clicks (heard, as the switch is now on); off stores 0.</summary>
    public void OnSound(bool value)
    {
        Prefs.SetInt(soundKey, value ? 1 : 0);
        if (value) click();
        Refresh();
    }

    /// <summary>The music switch moved: stored, the music follows, with the game's click.</summary>
    public void OnMusic(bool value)
    {
        if (musicClick == MusicClick.First || value) click();
        Prefs.SetInt(musicKey, value ? 1 : 0);
        music.Set(value);
        Refresh();
    }

    private static void SetWidget(Toggle? widget, bool on)
    {
        if (widget != null) widget.isOn = on;
    }
}
