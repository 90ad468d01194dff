using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Probes the network until it answers, writing only to the log: a developer reading it sees
/// whether the game could reach the network at launch. Nothing in the game reads the result.
/// </summary>
public class InternetChecker : Behaviour
{
    public const float WaitSeconds = 7.5f;

    /// <summary>The public page asked for (configuration).</summary>
    public string address = AdvertisementManagerBuilder.ProbeAddress;
    /// <summary>The last answer: null until a probe has finished.</summary>
    public bool? isConnected;

    protected override void Start() => StartCoroutine(Check());

    private IEnumerator Check()
    {
        var wait = new WaitForSeconds(WaitSeconds);
        while (true)
        {
            Log.Info("InternetChecker: waiting before checking the network");
            yield return wait;
            Log.Info("InternetChecker: checking the network now");
            var probe = Connectivity.Probe.IsConnectedAsync(address);
            yield return new WaitUntil(() => probe.IsCompleted);
            isConnected = probe.Status == TaskStatus.RanToCompletion && probe.Result;
            Log.Info("Internet is " + (isConnected.Value ? "True" : "False"));
            if (isConnected.Value) yield break;
        }
    }
}
