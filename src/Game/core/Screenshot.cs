using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The developer's keyboard tool for store pictures: S saves the screen as the next numbered picture
/// in a folder per target device, R steps the number back, D skips one, Z saves the 720 x 1280
/// picture of the scene under the next number; "=" and "-" change the game's time scale, which the
/// tool sets every frame while it exists. Present only with the screenshots setting; one copy lives
/// across scene loads, however often a scene that makes it is loaded.
/// </summary>
public class Screenshot : Behaviour
{
    public enum Device
    {
        _480x800_Tall, _800x480_Wide, _720x1280_Tall, _1280x720_Wide, _1080x1920_Tall, _1920x1080_Wide, _1600x2560_Tall, _2560x1600_Wide,
        _3_5_IPhone_Tall, _3_5_IPhone_Wide, _4_IPhone_Tall, _4_IPhone_Wide, _4_7_IPhone_Tall, _4_7_IPhone_Wide, _5_5_IPhone_Tall, _5_5_IPhone_Wide,
        _IPadPro_Tall, _IPadPro_Wide, Custom,
    }

    public const string CounterKey = "StartNumberzaScreenshotove";
    public const string ObjectName = "Screenshoot";
    public const int PictureWidth = 720, PictureHeight = 1280;

    /// <summary>The copy that lives across scene loads; a later one removes itself.</summary>
    public static Screenshot? living;

    public int startNumber = 1;
    public Screenshot? instance;
    public int timescale = 1;
    public string folderPath = "";
    public Device Resolution = Device._720x1280_Tall;
    /// <summary>Takes the picture of the screen (the engine's capture of the last drawn frame).</summary>
    public Func<ImageData> capture = () => EngineLoop.Backend.CaptureScreen();

    protected override void Start()
    {
        if (living && living != this)
        {
            Destroy(gameObject);
            return;
        }
        if (!instance)
        {
            gameObject.name = ObjectName;
            instance = this;
            living = this;
            DontDestroyOnLoad(gameObject);
        }
        startNumber = Prefs.GetInt(CounterKey, 0);
        folderPath = DeviceFolder(Application.dataPath, Resolution);
    }

    protected override void OnDestroy()
    {
        if (living == this) living = null;
    }

    /// <summary>The device's folder: "Screenshots/" and the device's name without its first character, in the data folder.</summary>
    public static string DeviceFolder(string dataFolder, Device device) =>
        Path.Combine(dataFolder, "Screenshots", device.ToString()[1..]) + Path.DirectorySeparatorChar;

    protected override void Update()
    {
        if (HandleCaptureKeys()) Prefs.SetInt(CounterKey, startNumber);
    }

    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(Key.Equal) || Input.GetKeyDown(Key.KeypadPlus)) ChangeTimeScale(+1);
        if (Input.GetKeyDown(Key.Minus) || Input.GetKeyDown(Key.KeypadMinus)) ChangeTimeScale(-1);
        Time.timeScale = timescale;
    }

    /// <summary>A scale below 0 would run the game backwards into nonsense; it stops at 0 (paused).</summary>
    private void ChangeTimeScale(int by)
    {
        timescale = Math.Max(0, timescale + by);
        Log.Info("Time Scale is: " + timescale.ToString(CultureInfo.InvariantCulture));
    }

    private bool HandleCaptureKeys()
    {
        if (Input.GetKeyDown(Key.S))
        {
            string file = Save(startNumber);
            Log.Info("Captured Screenshot: " + startNumber.ToString(CultureInfo.InvariantCulture) + " (" + file + ")");
            startNumber++;
            return true;
        }
        if (Input.GetKeyDown(Key.R))
        {
            if (startNumber > 1) startNumber--;
            Log.Info("Recapture Screenshot: " + startNumber.ToString(CultureInfo.InvariantCulture));
            return true;
        }
        if (Input.GetKeyDown(Key.D))
        {
            startNumber++;
            Log.Info("Ready to capture screenshot: " + startNumber.ToString(CultureInfo.InvariantCulture));
            return true;
        }
        if (Input.GetKeyDown(Key.Z))
        {
            startNumber++;
            // Into the device's folder, like S: a picture in the working directory would be lost among other files.
            Log.Info("Rendered picture " + Save(startNumber));
            return true;
        }
        return false;
    }

    private string Save(int number)
    {
        folderPath = DeviceFolder(Application.dataPath, Resolution);
        Directory.CreateDirectory(folderPath);
        string file = folderPath + number.ToString(CultureInfo.InvariantCulture) + ".png";
        var picture = capture();
        if (picture.width != PictureWidth || picture.height != PictureHeight) picture = picture.Resize(PictureWidth, PictureHeight);
        picture.SavePng(file);
        return file;
    }
}
