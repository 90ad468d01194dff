/*
 * Checks the developer's tools: the Test object with its cheat keys and buttons, and the
 * Screenshot tool with its numbering and time scale. StartAsDeveloper and StartWithScreenshots
 * switch on one setting each, register the scenes and load them until the living room is up. Press
 * then feeds a key and runs the frame that handles it. Results are read from Prefs, from the
 * vibrator's log and from files in a temporary folder. The data path, vibration device and time
 * scale are static, so Dispose puts them back for the tests that follow.
 */
namespace PetHouse.Tests.FirstRun;

public class DeveloperToolsTests : GameTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("tutor-devtools-").FullName;
    private readonly LoggingVibrator vibrator = new();
    private readonly string dataPathBefore = Application.dataPath;
    private readonly IVibrator vibratorBefore = Vibration.Device;

    public override void Dispose()
    {
        base.Dispose();
        Application.dataPath = dataPathBefore;
        Vibration.Device = vibratorBefore;
        Time.timeScale = 1f;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The game as started with "--developer": the development scene, then the living room.</summary>
    private void StartAsDeveloper()
    {
        Application.dataPath = folder;
        Vibration.Device = vibrator;
        // The setting comes before RegisterAll because the development scene is registered only
        // while it is on.
        DeveloperMode.Enabled = true;
        Wallet.instance = null;
        Character.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DevelopmentScene.Name);
        // The development scene moves on to the living room by itself, and these frames give it
        // time to do so.
        run.Frames(4);
    }

    /// <summary>The game as started with "--screenshots": the rooms bring the screenshot tool.</summary>
    private void StartWithScreenshots()
    {
        Application.dataPath = folder;
        DeveloperMode.Screenshots = true;
        Wallet.instance = null;
        Character.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
    }

    private void Press(Key key)
    {
        run.backend.PressKey(key);
        run.Frame();
    }

    private static Screenshot Tool => GameObject.FindObjectOfType<Screenshot>()!;

    [Fact]
    public void Without_the_developer_setting_there_is_no_development_scene_nor_either_tool()
    {
        Application.dataPath = folder;
        GameScenes.RegisterAll();
        // A negative index means the scene is not registered.
        Assert.True(SceneManager.GetBuildIndex(DevelopmentScene.Name) < 0);
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        // Inactive objects are searched too, so a tool that is present but switched off would also
        // fail the test.
        Assert.Null(GameObject.FindObjectOfType<Screenshot>(includeInactive: true));
        Assert.Null(GameObject.FindObjectOfType<Test>(includeInactive: true));
        run.backend.PressKey(Key.S);
        run.Frame();
        Assert.False(Directory.Exists(Path.Combine(folder, "Screenshots")));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_environment_setting_turns_the_tools_on(string? value, bool on) => Assert.Equal(on, DeveloperMode.IsOn(value));

    [Fact]
    public void The_cheat_object_makes_a_rich_save_opens_the_living_room_and_lives_on()
    {
        StartAsDeveloper();
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        Assert.Equal(Test.RichCoins, Prefs.GetInt(Constants.COINS));
        Assert.Equal(1, Prefs.GetInt(Constants.FIRST_START));
        var test = Test.instance!;
        Assert.Equal(Test.ObjectName, test.gameObject.name);
        SceneManager.LoadScene(Constants.KITCHENROOM);
        run.Frames(3);
        // The object's conversion to bool tells whether it is still alive. A null check would
        // prove nothing, as the variable keeps its reference after a destroy.
        Assert.True(test);
    }

    [Fact]
    public void The_cheat_keys()
    {
        StartAsDeveloper();
        // The keys build on each other, so their order matters: S adds 100 coins, X stores 99
        // points, Q takes 25 of them to leave 74, A empties the room energies, and D fills the
        // bedroom and clears the coins.
        Press(Key.S);
        Assert.Equal(Test.RichCoins + 100, Prefs.GetInt(Constants.COINS));
        Press(Key.X);
        Assert.Equal(99, Prefs.GetInt(Constants.XP_LEVEL));
        Press(Key.Q);
        Assert.Equal(74, Prefs.GetInt(Constants.XP_LEVEL));
        Press(Key.A);
        // The default of -1 tells a missing key from a stored 0.
        Assert.All(Constants.ROOM_ENERGY_KEYS, k => Assert.Equal(0f, Prefs.GetFloat(k, -1f)));
        Press(Key.D);
        Assert.Equal(100f, Prefs.GetFloat(Constants.BEDROOM_ENERGY));
        Assert.Equal(0, Prefs.GetInt(Constants.COINS));
        Press(Key.V);
        Press(Key.C);
        Assert.Equal(new[] { "vibrate pattern " + string.Join(", ", Test.VibrationPattern) + " repeating from 1", "cancel" }, vibrator.Calls);
    }

    [Theory]
    [InlineData(300, 200)]
    [InlineData(299, 450)]
    public void The_size_button_switches_between_levels_2_and_4(int xp, int after)
    {
        // A level is 100 points. From 300, level 3, the button goes down to 200; from 299, still
        // level 2, it goes up to 450, which is level 4.
        StartAsDeveloper();
        Prefs.SetInt(Constants.XP_LEVEL, xp);
        Test.instance!.OnButton_ToggleSize();
        Assert.Equal(after, Prefs.GetInt(Constants.XP_LEVEL));
        Test.instance.OnButton_AddCoins();
        // The result is ButtonCoins alone, without the RichCoins stored at the start: the button
        // sets the amount.
        Assert.Equal(Test.ButtonCoins, Prefs.GetInt(Constants.COINS));
    }

    [Theory]
    [InlineData(Screenshot.Device._720x1280_Tall, "720x1280_Tall")]
    [InlineData(Screenshot.Device._IPadPro_Wide, "IPadPro_Wide")]
    [InlineData(Screenshot.Device.Custom, "ustom")]
    public void Each_device_has_its_folder_named_without_the_first_letter(Screenshot.Device device, string name) =>
        Assert.Equal(Path.Combine(folder, "Screenshots", name) + Path.DirectorySeparatorChar, Screenshot.DeviceFolder(folder, device));

    [Fact]
    public void A_first_capture_is_numbered_0_and_Z_renders_the_next_number_into_the_same_folder()
    {
        StartWithScreenshots();
        // The capture is replaced by a plain picture of a known size, so the S key needs no
        // rendered screen.
        Tool.capture = () => new ImageData(720, 1280, new Color32(10, 20, 30, 255));
        Press(Key.S);
        var shots = Screenshot.DeviceFolder(folder, Screenshot.Device._720x1280_Tall);
        Assert.True(File.Exists(shots + "0.png"));
        Assert.Equal(1, Prefs.GetInt(Screenshot.CounterKey));
        Press(Key.Z);
        // S wrote 0.png and left the counter at 1. Z raises it to 2 before naming its file, so the
        // second picture is 2.png.
        Assert.True(File.Exists(shots + "2.png"));
        var picture = ImageData.LoadPng(shots + "2.png");
        Assert.Equal((720, 1280), (picture.width, picture.height));
        Assert.Equal(2, Prefs.GetInt(Screenshot.CounterKey));
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void R_steps_the_number_back_but_never_below_1(int stored, int after)
    {
        // The number is stored before the start because the tool takes its startNumber from it
        // when it comes up.
        Prefs.SetInt(Screenshot.CounterKey, stored);
        StartWithScreenshots();
        Assert.Equal(stored, Tool.startNumber);
        Press(Key.R);
        // 5 becomes 4, while 1 and 0 stay as they are; a stored 0 is not lifted to 1.
        Assert.Equal(after, Tool.startNumber);
        Assert.Equal(after, Prefs.GetInt(Screenshot.CounterKey));
    }

    [Fact]
    public void The_time_scale_follows_its_keys_never_goes_below_0_and_overrides_the_rest_of_the_game()
    {
        StartWithScreenshots();
        Press(Key.Equal);
        Assert.Equal(2f, Time.timeScale);
        // From 2, two presses reach 0 and the other two must change nothing. If they were counted
        // below 0, the next Equal would not bring the scale to 1.
        for (int i = 0; i < 4; i++) Press(Key.Minus);
        Assert.Equal(0, Tool.timescale);
        Assert.Equal(0f, Time.timeScale);
        Press(Key.Equal);
        Assert.Equal(1f, Time.timeScale);
        // Another part of the game setting the scale is imitated here; the tool writes its own
        // value back within a frame.
        Time.timeScale = 0.5f;
        run.Frame();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Loading_rooms_again_makes_no_second_screenshot_tool()
    {
        StartWithScreenshots();
        var first = Tool;
        SceneManager.LoadScene(Constants.KITCHENROOM);
        run.Frames(3);
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        // The first tool outlives the scene changes, and the living room loaded again must not add
        // another beside it.
        Assert.Single(GameObject.FindObjectsOfType<Screenshot>(includeInactive: true));
        Assert.Same(first, Tool);
    }
}
