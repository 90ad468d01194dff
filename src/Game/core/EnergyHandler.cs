using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Keeps the seven room energies. They fall with real time, also while the game is closed
/// (the first pass after a start or resume takes the whole time away at once), and the
/// bedroom's rises instead while the pet sleeps.
/// </summary>
public class EnergyHandler : Behaviour
{
    public class Energy
    {
        public float energyValue;
        public DateTime date;
        public string dateLastUpdated = "";
        public string energyValueString = "";
        public TimeSpan countdownTime;

        public Energy(string key, int minutesPerPoint)
        {
            countdownTime = TimeSpan.FromMinutes(minutesPerPoint);
            dateLastUpdated = key + "_Time";
            energyValueString = key;
            KeepStoredEnergyInRange(key, dateLastUpdated);
            energyValue = Prefs.GetFloat(key, 50f);
            date = ReadStamp(dateLastUpdated, out var stamped) ? stamped : Clock.Now;
        }
    }

    /// <summary>
    /// A stored energy that is not a number (an edited or damaged save) counts as missing: it starts
    /// again from the default with a fresh stamp. One outside 0..100 is brought back to the nearest end.
    /// </summary>
    private static void KeepStoredEnergyInRange(string key, string stampKey)
    {
        if (!Prefs.HasKey(key)) return;
        float stored = Prefs.GetFloat(key, 50f);
        if (!float.IsFinite(stored))
        {
            Log.Warn($"the saved \"{key}\" was not a number; it starts again at 50");
            Prefs.DeleteKey(key);
            Prefs.DeleteKey(stampKey);
        }
        else if (stored < 0f || stored > 100f) Prefs.SetFloat(key, Math.Clamp(stored, 0f, 100f));
    }

    public static EnergyHandler? instance;

    public readonly List<Energy> energyList = new(7);
    public bool firstStart = true;

    private static readonly WaitForSeconds passInterval = new(15f);
    private Routine? decayLoop;

    /// <summary>Room order of the decay passes and of the reminders, with minutes per point.</summary>
    private static readonly (string key, int minutes)[] rooms =
    {
        (Constants.LIVINGROOM_ENERGY, 2),
        (Constants.BEDROOM_ENERGY, 1),
        (Constants.BATHROOM_ENERGY, 1),
        (Constants.KITCHENROOM_ENERGY, 1),
        (Constants.GYMROOM_ENERGY, 1),
        (Constants.PLAYGROUNDROOM_ENERGY, 1),
        (Constants.STAGEROOM_ENERGY, 2),
    };

    protected override void Start()
    {
        if (instance && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        energyList.Clear();
        foreach (var (key, minutes) in rooms) energyList.Add(new Energy(key, minutes));
        decayLoop = StartCoroutine(DecayLoop());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (instance != this) return;
        // Back in the game (also at launch, after the last quit): reminders would only nag while it is played.
        if (!paused) CancelReminders();
        if (firstStart)
        {
            firstStart = false;
            return;
        }
        if (paused) GameClosingFunctions();
        else
        {
            StopCoroutine(decayLoop);
            decayLoop = StartCoroutine(DecayLoop());
        }
    }

    /// <summary>The ids of the reminders that a pause hands over.</summary>
    public static readonly int[] ReminderIds = { 1, 2, 3, 4, 5 };

    private static void CancelReminders()
    {
        foreach (var id in ReminderIds) NotificationManager.CancelNotification(id);
    }

    public void AddEnergy(string energyName, float energyValue)
    {
        // Not a number: nothing to add, and nothing must turn the stored energy into one.
        if (!float.IsFinite(energyValue)) return;
        foreach (var e in energyList)
        {
            if (e.energyValueString != energyName) continue;
            e.energyValue = Clamp(e.energyValue + energyValue);
            break;
        }
        Prefs.SetString(energyName + "_Time", LocalStamp.ToText(Clock.Now));
        Prefs.SetFloat(energyName, Clamp(Prefs.GetFloat(energyName, 0f) + energyValue));
    }

    private static float Clamp(float v) => v >= 100f ? 100f : v <= 0f ? 0f : v;

    private IEnumerator DecayLoop()
    {
        while (true)
        {
            DecayPass();
            yield return passInterval;
        }
    }

    /// <summary>One visit of every room: takes whole points off for the whole minutes that passed.</summary>
    public void DecayPass()
    {
        var now = Clock.Now;
        foreach (var e in energyList)
        {
            var elapsed = now - e.date;
            if (elapsed > e.countdownTime)
            {
                e.energyValue = Prefs.GetFloat(e.energyValueString, 0f);
                // Halves go to the even number: 2.5 minutes is 2 points, 3.5 is 4.
                float points = MathF.Round((float)elapsed.TotalMinutes / (float)e.countdownTime.TotalMinutes, MidpointRounding.ToEven);
                bool sleepingBedroom = e.energyValueString == Constants.BEDROOM_ENERGY && Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;
                if (sleepingBedroom)
                {
                    e.energyValue += points;
                    if (e.energyValue >= 100f) e.energyValue = 100f;
                }
                else
                {
                    e.energyValue -= points;
                    if (e.energyValue <= 0f) e.energyValue = 0f;
                }
                e.date = now;
                Prefs.SetString(e.dateLastUpdated, LocalStamp.ToText(now));
                Prefs.SetFloat(e.energyValueString, e.energyValue);
                var hud = UIButtonHandler.instance;
                if (hud) hud!.updateButtonsTrigger = true;
            }
            // A damaged stamp counts as missing, so it is replaced rather than left to fail every pass.
            if (!ReadStamp(e.dateLastUpdated, out _)) Prefs.SetString(e.dateLastUpdated, LocalStamp.ToText(now));
            if (!Prefs.HasKey(e.energyValueString)) Prefs.SetFloat(e.energyValueString, e.energyValue);
        }
    }

    private static bool ReadStamp(string key, out DateTime local)
    {
        local = default;
        return Prefs.HasKey(key) && LocalStamp.TryParse(Prefs.GetString(key, ""), out local);
    }

    /// <summary>Stops the decay and hands the reminders over; run on pause and before quitting.</summary>
    public void GameClosingFunctions()
    {
        StopCoroutine(decayLoop);
        decayLoop = null;
        string title = Application.productName;
        bool sleeping = Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;
        for (int i = 0; i < energyList.Count && i < 4; i++)
        {
            var e = energyList[i];
            float m = (float)e.countdownTime.TotalMinutes;
            float value = e.energyValue;
            var key = e.energyValueString;
            if (key == Constants.LIVINGROOM_ENERGY)
                NotificationManager.SetNotification(1, title, "Let\u2019s have fun", (int)(m * value) + 5);
            else if (key == Constants.BEDROOM_ENERGY)
            {
                if (sleeping) NotificationManager.SetNotification(3, title, "Wake me up", (int)(m * (100f - value) + 5f));
                else NotificationManager.SetNotification(3, title, "Put me to bed", (int)(m * value) + 8);
            }
            else if (key == Constants.BATHROOM_ENERGY)
                NotificationManager.SetNotification(2, title, "I need to use the toilet", (int)(m * value) + 7);
            else if (key == Constants.KITCHENROOM_ENERGY)
                NotificationManager.SetNotification(4, title, "Come and feed me", (int)(m * value) + 6);
        }
        NotificationManager.SetNotification(5, title, "I miss you, come back", 4320);
    }
}
