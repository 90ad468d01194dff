namespace PetHouse.Engine;

/// <summary>Whether the network can be reached: a plain web request that either finishes or fails.</summary>
public interface IConnectivityProbe
{
    /// <summary>Completes with true when a request to <paramref name="address"/> finished without a network error.</summary>
    Task<bool> IsConnectedAsync(string address);
}

public static class Connectivity
{
    public static IConnectivityProbe Probe { get; set; } = new WebConnectivityProbe();
}

/// <summary>A GET of a public page; any answer from the server counts as connected.</summary>
public sealed class WebConnectivityProbe : IConnectivityProbe
{
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public async Task<bool> IsConnectedAsync(string address)
    {
        if (!UrlOpener.IsWebAddress(address)) return false;
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return false;
        }
    }
}

/// <summary>A machine that never reaches the network (test runs, and the setting that turns the probe off).</summary>
public sealed class OfflineProbe : IConnectivityProbe
{
    private static readonly Task<bool> notConnected = Task.FromResult(false);

    public Task<bool> IsConnectedAsync(string address) => notConnected;
}
