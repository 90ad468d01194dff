/*
 * Start fills the stored settings and then loads the living room, while this object survives the
 * load so that its Update goes on reading keys in whatever scene follows. Most keys act through
 * the live singletons of the current scene, whereas the buttons write straight to Prefs. Both
 * routes meet in the stored values, so a change to a Constants key affects them together.
 */
using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The developer's cheat object: it makes a rich save, opens the living room and stays across scene
/// loads, turning keys into cheats (coins, experience, energies, rewarded-video payouts) and offering
/// three buttons and the vibrator. It exists only in the development scene.
/// </summary>
public class Test : Behaviour
{
    public const string ObjectName = "TESTING";
    public const int RichCoins = 99999, ButtonCoins = 95999;
    public static readonly long[] VibrationPattern = { 0, 500, 110, 500, 110, 450, 110, 200, 110, 170, 40, 450, 110, 200, 110, 170, 40, 500 };

    public static Test? instance;

    public IVibrator vibrator = Vibration.Device;

    /// <summary>
    /// The A key walks this list and takes 200 from each entry, so an energy missing here is left
    /// undrained.
    /// </summary>
    private static readonly string[] EveryEnergy =
    {
        Constants.BATHROOM_ENERGY, Constants.BEDROOM_ENERGY, Constants.GYMROOM_ENERGY, Constants.KITCHENROOM_ENERGY,
        Constants.LIVINGROOM_ENERGY, Constants.PLAYGROUNDROOM_ENERGY, Constants.STAGEROOM_ENERGY,
    };

    protected override void Start()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
        gameObject.name = ObjectName;
        // Both settings are stored before the load below, so the living room finds them already in
        // place when it starts.
        Prefs.SetInt(Constants.COINS, RichCoins);
        Prefs.SetInt(Constants.FIRST_START, 1);
        SceneManager.LoadScene(Constants.LIVINGROOM);
    }

    protected override void Update()
    {
        // This object outlives the rooms, so a singleton may be absent; each check then makes its
        // key do nothing. The tests are independent, so two keys pressed in one frame both act.
        if (Input.GetKeyDown(Key.Space) && LivingRoom.instance) LivingRoom.instance!.OnRewardVideoCompleted();
        if (Input.GetKeyDown(Key.R))
        {
            Prefs.DeleteAll();
            Log.Info("TESTING: every stored setting deleted");
        }
        if (Input.GetKeyDown(Key.H) && UIButtonHandler.instance) UIButtonHandler.instance!.OnRewardVideoCompleted();
        if (Input.GetKeyDown(Key.Escape) && XpLevel.instance) XpLevel.instance!.IncreaseXpValue(50);
        if (Input.GetKeyDown(Key.Q) && XpLevel.instance) XpLevel.instance!.IncreaseXpValue(-25);
        if (Input.GetKeyDown(Key.A) && EnergyHandler.instance)
            foreach (var key in EveryEnergy) EnergyHandler.instance!.AddEnergy(key, -200);
        if (Input.GetKeyDown(Key.D))
        {
            if (EnergyHandler.instance) EnergyHandler.instance!.AddEnergy(Constants.BEDROOM_ENERGY, 200);
            // The amount taken is the whole stored count: with 99999 stored, 99999 is asked for,
            // and with nothing stored, 0.
            if (Wallet.instance != null) Wallet.instance.DecreaseCoins(Prefs.GetInt(Constants.COINS, 0));
        }
        if (Input.GetKeyDown(Key.S) && Wallet.instance != null) Wallet.instance.IncreaseCoins(100);
        if (Input.GetKeyDown(Key.N) && XpLevel.instance) Log.Info("TESTING: experience " + XpLevel.instance!.GetXpValue().ToString(CultureInfo.InvariantCulture));
        if (Input.GetKeyDown(Key.X) && XpLevel.instance) XpLevel.instance!.IncreaseXpValue(99);
        if (Input.GetKeyDown(Key.V) && vibrator.HasVibrator) vibrator.Vibrate(VibrationPattern, 1);
        if (Input.GetKeyDown(Key.C) && vibrator.HasVibrator) vibrator.Cancel();
    }

    /// <summary>Switches between levels 2 and 4.</summary>
    public void OnButton_ToggleSize() => Prefs.SetInt(Constants.XP_LEVEL, Prefs.GetInt(Constants.XP_LEVEL, 0) >= 300 ? 200 : 450);

    /// <summary>
    /// Replaces the stored count instead of adding to it: 100 becomes 95999, not 96099. Wallet is
    /// not called.
    /// </summary>
    public void OnButton_AddCoins() => Prefs.SetInt(Constants.COINS, ButtonCoins);

    /// <summary>
    /// Also removes the coins and first-start mark written by Start, which nothing here writes
    /// again until Start runs on a new object.
    /// </summary>
    public void OnButton_DeleteAll()
    {
        Prefs.DeleteAll();
        Log.Info("TESTING: every stored setting deleted");
    }
}
