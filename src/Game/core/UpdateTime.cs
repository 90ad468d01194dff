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
        while (true)
        {
            if (textTime) textTime!.text = Format(Clock.Now);
            yield return second;
        }
    }

    public static string Format(DateTime time) => time.ToString("HH':'mm", CultureInfo.InvariantCulture);
}
