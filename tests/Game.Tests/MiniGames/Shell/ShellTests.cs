/*
 * Tries the pieces the mini-games share one at a time, without loading a game. State is passed in
 * as small lambdas over locals, so a test can see what a helper reads, writes or calls. On and off
 * settings and best scores go through Prefs, and the tests seed or read the same keys to check
 * what is kept.
 */
namespace PetHouse.Tests.Games;

/// <summary>The shell's helpers on their own: the pause styles, effects, switches, panels and the best score.</summary>
public class ShellTests : GameTest
{
    public enum Step { Pause, Resume, Hold, Release }

    /// <summary>
    /// Each row gives the scale and the running flag after one step, from a scale of 0.5. Flag
    /// never touches the scale, TimeScale never touches the flag, and None ignores Pause but still
    /// obeys Hold and Release, which set 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(PauseStyle.Flag, Step.Pause, 0.5f, false)]
    [InlineData(PauseStyle.Flag, Step.Resume, 0.5f, true)]
    [InlineData(PauseStyle.Flag, Step.Release, 0.5f, true)]
    [InlineData(PauseStyle.TimeScale, Step.Pause, 0f, true)]
    [InlineData(PauseStyle.TimeScale, Step.Resume, 1f, false)]
    [InlineData(PauseStyle.TimeScale, Step.Release, 1f, true)]
    [InlineData(PauseStyle.None, Step.Pause, 0.5f, true)]
    [InlineData(PauseStyle.None, Step.Hold, 0f, true)]
    [InlineData(PauseStyle.None, Step.Release, 1f, true)]
    public void Each_pause_style_touches_the_time_scale_only_as_it_should(PauseStyle style, Step step, float scale, bool running)
    {
        bool flag = true;
        var pause = new MiniGamePause(style, () => flag, v => flag = v);
        Time.timeScale = 0.5f;
        // The flag starts lowered for Resume, since only then can the row show whether Resume
        // raised it.
        if (step == Step.Resume) flag = false;
        switch (step)
        {
            case Step.Pause: pause.Pause(); break;
            case Step.Resume: pause.Resume(); break;
            case Step.Hold: pause.Hold(); break;
            default: pause.Release(); break;
        }
        Assert.Equal(scale, Time.timeScale);
        Assert.Equal(running, flag);
    }

    [Fact]
    public void The_flag_pause_takes_only_while_the_game_runs()
    {
        bool running = false;
        var pause = new MiniGamePause(PauseStyle.Flag, () => running, v => running = v);
        // Pausing a game that is not running is refused and reported as false, so a caller can
        // tell whether the pause took.
        Assert.False(pause.Pause());
        running = true;
        Assert.True(pause.Pause());
        Assert.False(running);
        // This style has nowhere to keep its state without the two accessors, so it is refused at
        // construction.
        Assert.Throws<ArgumentException>(() => new MiniGamePause(PauseStyle.Flag));
    }

    [Theory]
    [InlineData(EffectMode.Overlap, 1, 2)]
    [InlineData(EffectMode.Restart, 0, 1)]
    public void Effects_play_over_each_other_or_restart_and_are_silent_while_switched_off(EffectMode mode, int overlapping, int restartedBy)
    {
        var source = new GameObject("Effects").AddComponent<AudioSource>();
        var effects = new MiniGameEffects("TestSound", mode, source);
        // 22050 samples at 22050 a second last one second, and no frame runs in this test, so both
        // clips are still sounding when they are counted.
        var a = AudioClip.Create("a", 22050, 1, 22050);
        var b = AudioClip.Create("b", 22050, 1, 22050);
        effects.Play(a);
        // The setting has not been written yet, and a missing one counts as off.
        Assert.Equal(0, source.OneShotVoices.Count + (source.isPlaying ? 1 : 0));
        Prefs.SetInt("TestSound", 1);
        effects.Play(a);
        effects.Play(b);
        // Overlap gives each clip a voice of its own, two in all. Restart uses none and leaves the
        // source playing only the later clip, b.
        Assert.Equal(overlapping * 2, source.OneShotVoices.Count);
        Assert.Equal(restartedBy == 1, source.isPlaying && source.clip == b);
    }

    [Theory]
    [InlineData(MusicClick.First, true, 1)]
    [InlineData(MusicClick.First, false, 1)]
    [InlineData(MusicClick.WhenOn, true, 1)]
    [InlineData(MusicClick.WhenOn, false, 0)]
    public void The_music_switch_clicks_in_the_games_order_and_drives_its_source(MusicClick order, bool value, int clicks)
    {
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("music", 22050, 1, 22050);
        int clicked = 0;
        var switches = new MiniGameSwitches("S", "M", new MusicSource(() => source), () => clicked++, order);
        switches.StartUp();
        Assert.True(source.isPlaying);
        // Settings that were missing are stored as 1, so both sound and music begin switched on.
        Assert.Equal((1, 1), (Prefs.GetInt("S"), Prefs.GetInt("M")));
        // Clicks made during start-up are not part of what is counted.
        clicked = 0;
        switches.OnMusic(value);
        Assert.Equal(clicks, clicked);
        Assert.Equal(value, source.isPlaying);
        Assert.Equal(value ? 1 : 0, Prefs.GetInt("M"));
    }

    [Fact]
    public void A_panel_with_a_back_step_answers_escape_while_shown_and_the_scene_step_otherwise()
    {
        var menu = new GameObject("Menu");
        var page = new GameObject("Page");
        var dialog = new GameObject("Dialog");
        dialog.SetActive(false);
        var log = new List<string>();
        var panels = new MiniGamePanels(menu, page);
        // Each back step has to close its own panel. If it did not, the panel would stay on top
        // and answer the next press too.
        panels.Back(page, () => { log.Add("page back"); panels.ShowOnly(menu); }).Back(dialog, () => { log.Add("dialog back"); panels.Hide(dialog); });
        panels.SceneStep(() => log.Add("scene"));

        panels.ShowOnly(page);
        Assert.False(menu.activeSelf);
        panels.Show(dialog);
        // The three presses go from the top down: the dialog, then the page under it, then the
        // scene, as the menu has no back step of its own.
        BackKey.Press();
        BackKey.Press();
        BackKey.Press();
        Assert.Equal(new[] { "dialog back", "page back", "scene" }, log);
        Assert.True(menu.activeSelf && !page.activeSelf && !dialog.activeSelf);

        panels.Show(dialog);
        panels.Hide(dialog);
        // A panel hidden without a press must give up its place as well, or a later press would go
        // to a panel nobody sees.
        Assert.Equal(0, BackKey.OpenCount);
    }

    /// <summary>
    /// With 50 stored, 30 answers 50 and keeps it, while 80 replaces it. A stored -20 counts as 0,
    /// so even a score of 0 puts 0 in its place.
    /// </summary>
    [Theory]
    [InlineData(null, 30, 30, 30)]
    [InlineData(50, 30, 50, 50)]
    [InlineData(50, 80, 80, 80)]
    [InlineData(-20, 0, 0, 0)]
    [InlineData(-20, 15, 15, 15)]
    public void A_best_score_is_replaced_only_by_a_greater_one_and_a_negative_one_reads_as_0(int? stored, int score, int answered, int kept)
    {
        if (stored != null) Prefs.SetInt("Best", stored.Value);
        Assert.Equal(stored is > 0 ? stored.Value : 0, BestScore.Read("Best"));
        Assert.Equal(answered, BestScore.Submit("Best", score));
        Assert.Equal(kept, Prefs.GetInt("Best"));
    }

    [Fact]
    public void A_best_score_that_is_no_number_reads_as_0_and_costs_only_its_key()
    {
        Prefs.SetString("Best", "lots");
        Prefs.SetInt(Constants.COINS, 77);
        Assert.Equal(0, BestScore.Read("Best"));
        Assert.Equal(0, BestScore.Submit("Best", 0));
        // The default of -5 would show if the key were missing, so this proves that a 0 was really
        // written over the text.
        Assert.Equal(0, Prefs.GetInt("Best", -5));
        Assert.Equal(77, Prefs.GetInt(Constants.COINS));
        // A stored fraction is not cut down to 12 but reads as 0, so a score of 40 simply takes
        // its place.
        Prefs.SetFloat("Best", 12.5f);
        Assert.Equal(0, BestScore.Read("Best"));
        Assert.Equal(40, BestScore.Submit("Best", 40));
    }
}
