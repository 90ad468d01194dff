/*
 * Covers what surrounds a memory game: the sound and music switches, the pages before and after a
 * game, the stored best and the ways out. The tests press the handlers of the UI manager and read
 * which panels are active, with Ready and TapPair bringing a game to the state they need.
 * Preferences a test relies on are written before OpenMemory, so that the scene starts with them.
 */
using Mode = PetHouse.MiniGame4GameManager.GAMEMODE;

namespace PetHouse.Tests.Games;

/// <summary>The frame around the memory game: switches, the mode choice, Next, replay, the best score and the quit question.</summary>
public class MemoryShellTests : MemoryTest
{
    [Fact]
    public void A_first_visit_stores_both_switches_on_and_starts_the_music()
    {
        OpenMemory();
        // Neither switch was stored beforehand, so both values of 1 come from opening the scene.
        Assert.Equal((1, 1), (Prefs.GetInt(MiniGame4Constants.SOUND), Prefs.GetInt(MiniGame4Constants.MUSIC)));
        Assert.True(Ui.toggleSound!.isOn && Ui.toggleMusic!.isOn);
        Assert.True(MiniGame4SoundManager.instance!.backgroundMusic!.isPlaying);
        Assert.True(CanvasSpace.IsLandscape);
    }

    [Fact]
    public void The_music_switch_stops_and_starts_the_music_and_the_sound_switch_silences_the_clicks()
    {
        OpenMemory();
        var sounds = MiniGame4SoundManager.instance!;
        sounds.button = AudioClip.Create("button", 22050, 1, 22050);
        Ui.toggleMusic!.isOn = false;
        Assert.False(sounds.backgroundMusic!.isPlaying);
        Assert.Equal(0, Prefs.GetInt(MiniGame4Constants.MUSIC));
        Ui.toggleSound!.isOn = false;
        // Stopping the source first means that a sound heard after the two Info clicks could only
        // come from them.
        sounds.soundSource!.Stop();
        Ui.OnButton_Info();
        Ui.OnButton_BackFromInfo();
        Assert.False(sounds.soundSource.isPlaying);
        Ui.toggleSound.isOn = true;
        // Turning the sound back on is itself heard at once, with no further button pressed.
        Assert.True(sounds.soundSource.isPlaying);
        Ui.toggleMusic.isOn = true;
        Assert.True(sounds.backgroundMusic.isPlaying);
    }

    [Theory]
    [InlineData(Mode.EASY, Mode.MEDIUM)]
    [InlineData(Mode.MEDIUM, Mode.HARD)]
    public void Next_after_a_won_game_starts_the_next_harder_one_at_once(Mode won, Mode next)
    {
        OpenMemory();
        Ready(won);
        foreach (var (a, b) in Pairs()) TapPair(a, b);
        Assert.True(Ui.buttonNext!.activeSelf);
        Ui.OnButton_Next();
        // GameMode is static, so it can be read without the manager. The new board is already
        // dealt, with 30 cards after easy and 40 after medium, and the choice of level is skipped.
        Assert.Equal(next, MiniGame4GameManager.GameMode);
        Assert.Equal(MemoryRules.Cards(next), Cards.Count);
        Assert.True(Ui.gamePlay!.activeSelf && Ui.gamePlayUIPanel!.activeSelf);
        Assert.False(Ui.gameWonPanel!.activeSelf || Ui.selectModePanel!.activeSelf);
    }

    [Fact]
    public void Replay_goes_back_to_the_choice_of_level_not_straight_into_a_game()
    {
        OpenMemory();
        Ready(Mode.EASY);
        foreach (var (a, b) in Pairs()) TapPair(a, b);
        Ui.OnButton_RePlay();
        // Unlike Next, a replay leaves the board hidden until a level is chosen again.
        Assert.True(Ui.selectModePanel!.activeSelf);
        Assert.False(Ui.gamePlay!.activeSelf || Ui.gameWonPanel!.activeSelf);
    }

    [Fact]
    public void The_best_of_a_level_is_only_replaced_by_a_greater_score_and_the_won_panel_shows_the_games_own()
    {
        Prefs.SetInt(MemoryBest.Key(Mode.EASY), 1500);
        OpenMemory();
        Ready(Mode.EASY);
        Assert.Equal("1500", Game.highScoreText!.text);
        foreach (var (a, b) in Pairs()) TapPair(a, b);
        // A perfect easy game gives 1000, below the stored 1500, so the panel shows the two
        // numbers side by side and the preference stays as it was.
        Assert.Equal(("1000", "1500"), (Ui.highScoreText!.text, Ui.bestText!.text));
        Assert.Equal(1500, Prefs.GetInt(MemoryBest.Key(Mode.EASY)));
    }

    [Fact]
    public void A_damaged_best_shows_as_0_and_the_next_game_replaces_it()
    {
        // Text under a key that should hold a number stands for a damaged entry. By the time a
        // medium game is ready it has been replaced with a real 0, which the fallback of -1
        // proves, and the coins are untouched.
        Prefs.SetString(MemoryBest.Key(Mode.MEDIUM), "not a number");
        Prefs.SetInt(Constants.COINS, 3);
        OpenMemory();
        Ready(Mode.MEDIUM);
        Assert.Equal("0", Game.highScoreText!.text);
        Assert.Equal(0, Prefs.GetInt(MemoryBest.Key(Mode.MEDIUM), -1));
        Assert.Equal(3, Prefs.GetInt(Constants.COINS));
    }

    [Fact]
    public void Giving_up_goes_home_with_time_running_and_the_board_stopped()
    {
        OpenMemory();
        Ready(Mode.EASY);
        Ui.OnButton_Quit();
        Assert.True(Ui.quitPanel!.activeSelf);
        Ui.OnButton_QuitYes();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Ui.mainPanel!.activeSelf);
        Assert.False(Ui.quitPanel.activeSelf || Ui.gamePlay!.activeSelf);
        // Time runs again at this point, so a clock that stays put for two seconds shows that the
        // board itself has stopped and is not merely paused.
        int at = Game.timer;
        run.RunFor(2f);
        Assert.Equal(at, Game.timer);
    }

    /// <summary>
    /// The places where Escape is pressed: the main page, the choice of level, a running game and
    /// the won panel.
    /// </summary>
    public enum Moment { Menu, Choosing, Playing, Won }

    [Theory]
    [InlineData(Moment.Menu, "exit")]
    [InlineData(Moment.Choosing, "menu")]
    [InlineData(Moment.Playing, "quit")]
    [InlineData(Moment.Won, "menu")]
    public void Escape_asks_to_give_up_a_game_backs_out_of_a_page_and_otherwise_asks_to_leave(Moment moment, string then)
    {
        OpenMemory();
        if (moment == Moment.Choosing) Ui.OnButton_Play();
        if (moment == Moment.Playing) Ready(Mode.EASY);
        if (moment == Moment.Won)
        {
            Ready(Mode.EASY);
            foreach (var (a, b) in Pairs()) TapPair(a, b);
        }
        // The key is only acted on when the next frame runs.
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.Equal(then == "exit", Ui.exitPanel!.activeSelf);
        Assert.Equal(then == "quit", Ui.quitPanel!.activeSelf);
        // The question about leaving lies over the main page, so that page is active for both
        // "menu" and "exit". Only during a game does it stay hidden, with the quit question shown
        // instead.
        Assert.Equal(then == "menu" || then == "exit", Ui.mainPanel!.activeSelf);
        // Whatever Escape opened, it has not left the scene by itself.
        Assert.Equal(Constants.MINI_GAME_4, SceneManager.GetActiveScene().name);
    }
}
