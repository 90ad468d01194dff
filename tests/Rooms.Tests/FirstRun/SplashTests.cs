/*
 * Takes the game through its splash: the storage permission, the loading wait, the Next button and
 * the scene behind it. A scripted permission service holds each request until a test answers it,
 * so granting and refusing happen at a chosen moment. Launch installs that service and the
 * platform level before it loads the first scene, and the tests then step simulated time. The
 * desktop case wires up its own permission service instead, and has to wait in real time as well.
 */
using PetHouse.Art;
using PetHouse.Tests.Ads;

namespace PetHouse.Tests.FirstRun;

public class SplashTests : GameTest
{
    private readonly ScriptedPermissions permissions = new();
    private Hide_Splash splash = null!;

    /// <summary>
    /// Counts its openings and reports success, which makes the splash wait for the player's return
    /// instead of asking again at once.
    /// </summary>
    private sealed class OpeningSettingsPage : IAppSettingsPage
    {
        public int opened;
        public bool Open() { opened++; return true; }
    }

    /// <summary>Launches the game at its splash: the first frame builds it and brings the launch's resume notice.</summary>
    private void Launch(int platformLevel = PlatformInfo.RuntimePermissionLevel)
    {
        // The service and level must be in place before the scene loads, because the splash asks
        // for the permission in its first frame.
        Permissions.Current = permissions;
        PlatformInfo.Level = platformLevel;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(0);
        run.Frame();
        Assert.Equal(Constants.SPLASH, SceneManager.GetActiveScene().name);
        splash = GameObject.FindObjectOfType<Hide_Splash>()!;
    }

    /// <summary>
    /// Leaves the splash with its Next button showing; 5.5 s is a little more than the wait after a
    /// granted permission.
    /// </summary>
    private void LaunchToNext()
    {
        Launch();
        permissions.Answer(grant: true);
        run.RunFor(5.5f);
        Assert.True(splash.IsNextShown);
    }

    /// <summary>
    /// The splash hides and shows its parts by scale, so 0 means hidden and 1 means fully shown.
    /// </summary>
    private float Scale(GameObject? o) => o!.transform.localScale.X;

    /// <summary>
    /// Level 22 makes no request and level 23 makes one, yet the button's wait is the same for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(22, 0)]
    [InlineData(23, 1)]
    public void The_next_button_comes_about_five_seconds_after_the_permission(int level, int requests)
    {
        Launch(level);
        Assert.Equal(requests, permissions.RequestCount);
        permissions.Answer(grant: true);
        // 4.8 s falls just short of the wait and the further 0.6 s pass it, which places the
        // button between 4.8 and 5.4 s.
        run.RunFor(4.8f);
        Assert.False(splash.IsNextShown);
        Assert.Equal(0f, Scale(splash.btnNext));
        Assert.True(Scale(splash.loadingImage) > 0.9f, "the spinner turns meanwhile");
        run.RunFor(0.6f);
        Assert.True(splash.IsNextShown);
        Assert.Equal(1f, Scale(splash.btnNext), 2);
        Assert.Equal(0f, Scale(splash.loadingImage), 2);
        Assert.Equal(0.5f, splash.imageSplash!.color.a / 255f, 1);
    }

    [Fact]
    public void The_loading_makes_the_house_ready_behind_the_splash()
    {
        // Starts the warm-up with an empty list; the check after Launch shows that neither this
        // nor the splash's first frame has begun the house.
        ArtWarmup.Start(Array.Empty<string>());
        Launch();
        Assert.False(ArtWarmup.HouseStarted, "nothing but the splash competes with the window's opening");
        permissions.Answer(grant: true);
        run.Frames(3);
        Assert.True(ArtWarmup.HouseStarted);
        // This waits in real time, for up to 60 s, since no frames are run meanwhile.
        Assert.True(ArtWarmup.FirstScenes.Wait(TimeSpan.FromSeconds(60)));
        Assert.True(TextureCache.TryGet(PetArt.CachePrefix + PetArt.Names.First(), out _), "the pet's pictures are in memory");
    }

    [Fact]
    public void The_next_scene_is_built_behind_the_splash_and_let_in_only_by_Next()
    {
        // Stored coins mark the game as already played, so the scene prepared is the living room
        // and not the first start.
        Prefs.SetInt(Constants.COINS, 10);
        LaunchToNext();
        Assert.True(SceneManager.IsLoading, "the living room waits, built, behind the splash");
        // However long the player waits, the built scene stays behind the splash and loading
        // counts as unfinished until Next is pressed.
        run.RunFor(3f);
        Assert.Equal(Constants.SPLASH, SceneManager.GetActiveScene().name);
        splash.OnButton_Next();
        run.RunFor(0.5f);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        Assert.False(SceneManager.IsLoading);
    }

    [Fact]
    public void A_launch_turns_sound_and_music_on_again()
    {
        Prefs.SetInt(Constants.SOUND, 0);
        Prefs.SetInt(Constants.MUSIC, 0);
        Launch();
        Assert.Equal(1, Prefs.GetInt(Constants.SOUND));
        Assert.Equal(1, Prefs.GetInt(Constants.MUSIC));
    }

    [Fact]
    public void A_refusal_shows_the_panel_and_OK_asks_again_at_once_when_there_is_no_settings_page()
    {
        Launch();
        permissions.Answer(grant: false);
        run.RunFor(0.6f);
        Assert.True(splash.IsPermissionPanelShown);
        Assert.Equal(1f, Scale(splash.panelPermissions), 2);
        // Twice the usual wait goes by without the Next button, so a refusal really stops the
        // launch.
        run.RunFor(10f);
        Assert.False(splash.IsNextShown); // the game goes no further

        splash.OnButton_OK();
        // The second request comes between 0.3 and 0.4 s after OK, so the count is read on both
        // sides of that moment.
        run.RunFor(0.3f);
        Assert.Equal(1, permissions.RequestCount);
        run.RunFor(0.1f);
        Assert.Equal(2, permissions.RequestCount);
        Assert.False(splash.IsPermissionPanelShown);
        run.RunFor(0.2f);
        Assert.Equal(0f, Scale(splash.panelPermissions), 2);

        permissions.Answer(grant: true);
        run.RunFor(5.5f);
        Assert.True(splash.IsNextShown);
    }

    [Fact]
    public void After_a_visit_to_the_settings_page_the_return_asks_again()
    {
        var page = new OpeningSettingsPage();
        PlatformInfo.SettingsPage = page;
        Launch();
        permissions.Answer(grant: false);
        run.RunFor(0.6f);
        splash.OnButton_OK();
        run.RunFor(0.5f);
        Assert.Equal(1, page.opened);
        // By now the request would have been repeated had there been no settings page, so the
        // count of 1 shows that the splash is waiting for the return.
        Assert.Equal(1, permissions.RequestCount);

        run.backend.focused = false; // the settings page is in front
        run.Frames(3);
        run.backend.focused = true;  // the player comes back
        // The frame that sees the focus come back makes the second request, without another press
        // of OK.
        run.Frame();
        Assert.Equal(2, permissions.RequestCount);
        permissions.Answer(grant: false);
        run.RunFor(0.6f);
        Assert.True(splash.IsPermissionPanelShown);
    }

    [Fact]
    public void A_desktop_that_refuses_until_the_settings_page_was_visited_lets_the_game_on_after_OK()
    {
        // One object serves as both the permission service and the settings page, so opening the
        // page is what changes its later answers.
        var storage = new DesktopStoragePermission(new DesktopPermissions(), StorageAnswer.DenyUntilSettings);
        Permissions.Current = storage;
        PlatformInfo.SettingsPage = storage;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(0);
        // Launch is not used here because it would put the scripted service in place of this one.
        run.Frame();
        splash = GameObject.FindObjectOfType<Hide_Splash>()!;
        RunUntil(() => splash.IsPermissionPanelShown);
        splash.OnButton_OK();
        RunUntil(() => splash.IsNextShown);
        Assert.True(storage.HasUserAuthorizedPermission(Constants.PERMISSION_WRITE_EXTERNAL_STORAGE));
    }

    private void RunUntil(Func<bool> reached)
    {
        // The stand-in answers on a worker thread, so this waits in real time as well as frames.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!reached())
        {
            Assert.True(DateTime.UtcNow < until, "never got there");
            run.Frame();
            // Gives the worker thread time to answer; without the pause the loop would race
            // through frames.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// A sleeping pet comes first: with "1" stored the bedroom opens even when there are no coins.
    /// A stored 0 counts the same as no value, and then the coins decide between the living room
    /// and the first start.
    /// </summary>
    [Theory]
    [InlineData("1", true, "BedRoom")]
    [InlineData("1", false, "BedRoom")]
    [InlineData("0", true, "LivingRoom")]
    [InlineData(null, true, "LivingRoom")]
    [InlineData(null, false, "FirstStartScene")]
    public void Next_goes_to_the_bedroom_while_the_pet_sleeps_to_the_first_start_for_a_new_game_else_to_build_position_1(string? sleeping, bool played, string expected)
    {
        if (sleeping != null) Prefs.SetInt(Constants.IS_SLEEPING, int.Parse(sleeping, System.Globalization.CultureInfo.InvariantCulture));
        if (played) Prefs.SetInt(Constants.COINS, 40);
        LaunchToNext();
        splash.OnButton_Next();
        // The splash is still there 0.2 s after the press and gone by 0.3 s, so the change waits
        // for a short fade.
        run.RunFor(0.2f);
        Assert.Equal(Constants.SPLASH, SceneManager.GetActiveScene().name);
        run.RunFor(0.1f);
        Assert.Equal(expected, SceneManager.GetActiveScene().name);
        if (expected == "LivingRoom") Assert.Equal(expected, SceneManager.GetSceneNameByBuildIndex(1));
    }

    [Fact]
    public void Next_shows_the_entrance_advert_once_and_only_after_the_loading()
    {
        var first = new FakeFirstNetwork();
        AdNetworks.First = first;
        Prefs.SetInt(Constants.COINS, 40);
        Launch();
        permissions.Answer(grant: true);
        run.RunFor(2f);
        splash.OnButton_Next(); // not shown yet: nothing happens
        Assert.Equal(0, first.Current.shows);
        run.RunFor(3.5f);
        splash.OnButton_Next();
        // The second press comes while the first is being carried out and must not show another
        // advert.
        splash.OnButton_Next();
        Assert.Equal(1, first.Current.shows);
        Assert.True(AdvertisementManager.instance!.IsFadeRaised);
        run.RunFor(0.4f);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Hints_never_repeat_and_the_first_is_never_the_one_shown_at_start()
    {
        Launch();
        Assert.Equal(splash.hints[0], splash.textHint!.text);
        string previous = splash.textHint.text;
        // Sixty draws from seven hints make a chance repeat very likely to show. Each draw is
        // compared just with the one before it, so a hint may come back later.
        for (int i = 0; i < 60; i++)
        {
            splash.OnButton_Hint();
            Assert.NotEqual(previous, splash.textHint.text);
            Assert.Contains(splash.textHint.text, splash.hints);
            previous = splash.textHint.text;
        }
        Assert.Equal(7, splash.hints.Count);
        // The text is compared letter by letter, spelling included, so a change to this hint has
        // to be made here as well.
        Assert.Equal("I wont give anynthing back", splash.hints[6]);
    }

    /// <summary>The back key on the splash: with the permission panel up it answers OK; otherwise it leaves the game.</summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 2)]
    public void Escape_on_the_splash(bool refused, bool quits, int requestsAfter)
    {
        Launch();
        permissions.Answer(grant: !refused);
        run.RunFor(0.6f);
        Assert.Equal(refused, splash.IsPermissionPanelShown);
        run.backend.PressKey(Key.Escape);
        run.Frame();
        run.RunFor(0.5f);
        Assert.Equal(quits, Application.isQuitRequested);
        Assert.False(splash.IsPermissionPanelShown);
        // Launch has already made one request. After a grant Escape adds none and quits; after a
        // refusal it acts as OK, which makes the second.
        Assert.Equal(requestsAfter, permissions.RequestCount);
        Assert.Equal(Constants.SPLASH, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_keepers_are_made_once_for_the_whole_run()
    {
        Prefs.SetInt(Constants.COINS, 40);
        LaunchToNext();
        // Keeps the objects made at launch, to compare them by identity after two scene changes; a
        // second copy would fail the single-object checks below.
        var ads = AdvertisementManager.instance;
        var xp = XpLevel.instance;
        splash.OnButton_Next();
        run.RunFor(0.5f);
        SceneManager.LoadScene(Constants.KITCHENROOM);
        run.Frames(3);
        Assert.Same(ads, AdvertisementManager.instance);
        Assert.Same(xp, XpLevel.instance);
        Assert.Single(GameObject.FindObjectsOfType<AdvertisementManager>());
        Assert.Single(GameObject.FindObjectsOfType<AudioManager>());
    }
}
