using System.Text.Json;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The addresses behind the rate, more-apps and privacy buttons. The store hosts and the privacy
/// page are settings: "links.json" in the data folder may set any of "firstStoreHost",
/// "secondStoreHost" and "privacyPolicy"; what it leaves out keeps its default.
/// </summary>
public sealed class StoreLinks
{
    public const string FileName = "links.json";

    public string firstStoreHost { get; init; } = "play.google.com";
    public string secondStoreHost { get; init; } = "www.amazon.com";
    public string privacyPolicy { get; init; } = "https://www.example.com/pethouse/privacy";

    private static StoreLinks? current;

    /// <summary>The links of the data folder in use, read once.</summary>
    public static StoreLinks Current
    {
        get => current ??= Load(Application.dataPath);
        set => current = value;
    }

    public static StoreLinks Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var defaults = new StoreLinks();
        if (!File.Exists(path)) return defaults;
        try
        {
            var file = JsonSerializer.Deserialize<LinksFile>(File.ReadAllText(path));
            if (file == null) return defaults;
            return new StoreLinks
            {
                firstStoreHost = Pick(file.firstStoreHost, defaults.firstStoreHost),
                secondStoreHost = Pick(file.secondStoreHost, defaults.secondStoreHost),
                privacyPolicy = Pick(file.privacyPolicy, defaults.privacyPolicy),
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"ignoring {path}: {e.Message}");
            return defaults;
        }
    }

    private static string Pick(string? configured, string fallback) => string.IsNullOrWhiteSpace(configured) ? fallback : configured.Trim();

    /// <summary>The app's page: the first store over https, the second over plain http.</summary>
    public string RatePage(UIButtonHandler.SelectStore store, string bundleIdentifier) => store switch
    {
        UIButtonHandler.SelectStore.Amazon_Store => "http://" + secondStoreHost + "/gp/mas/dl/android?p=" + bundleIdentifier,
        _ => "https://" + firstStoreHost + "/store/apps/details?id=" + bundleIdentifier,
    };

    /// <summary>The maker's other apps; <paramref name="channelName"/> comes with its blanks already made "+".</summary>
    public string MoreAppsPage(UIButtonHandler.SelectStore store, string bundleIdentifier, string channelName) => store switch
    {
        UIButtonHandler.SelectStore.Amazon_Store => RatePage(store, bundleIdentifier) + "&showAll=1",
        _ => "https://" + firstStoreHost + "/store/apps/developer?id=" + channelName,
    };

    private sealed class LinksFile
    {
        public string? firstStoreHost { get; set; }
        public string? secondStoreHost { get; set; }
        public string? privacyPolicy { get; set; }
    }
}
