using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>Shows the local time as two-digit hours and minutes ("09:05", "23:59") in the text on its object, refreshed every second.</summary>
public class UpdateTime : Behaviour
{
    public Text? textTime;

    protected override void Start()
    {
        textTime = GetComponent<Text>();
        StartCoroutine(Tick());
    }

    private IEnumerator Tick()
    {
        var second = new WaitForSeconds(1f);
        long shownMinute = -1;
        while (true)
        {
            // The text changes once a minute; making it anew every second would only make garbage.
            var now = Clock.Now;
            long minute = now.Ticks / TimeSpan.TicksPerMinute;
            if (textTime && minute != shownMinute)
            {
                textTime!.text = Format(now);
                shownMinute = minute;
            }
            yield return second;
        }
    }

    public static string Format(DateTime time) => time.ToString("HH':'mm", CultureInfo.InvariantCulture);
}
