/*
 * Checks how store and privacy links are read from a file, built into pages, and opened. The
 * loading tests write a links file into a temporary folder and compare the result with a new
 * StoreLinks, which carries the defaults. The opener test uses the same folder for a small shell
 * script that stands in for the desktop's opener and records what it was given.
 */
namespace PetHouse.Tests.Hud;

public class StoreLinksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case finds a links file left by
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-links-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private StoreLinks LoadWith(string json)
    {
        File.WriteAllText(Path.Combine(folder, StoreLinks.FileName), json);
        return StoreLinks.Load(folder);
    }

    [Fact]
    public void The_links_file_sets_hosts_and_the_privacy_page_and_keeps_defaults_for_the_rest()
    {
        var links = LoadWith("""{ "firstStoreHost": "store.test", "privacyPolicy": "https://legal.test/privacy" }""");
        Assert.Equal("https://store.test/store/apps/details?id=app.id", links.RatePage(UIButtonHandler.SelectStore.Google_Play, "app.id"));
        Assert.Equal("https://legal.test/privacy", links.privacyPolicy);
        // The file does not name this host, so it must equal the one a new StoreLinks has.
        Assert.Equal(new StoreLinks().secondStoreHost, links.secondStoreHost);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_missing_or_unreadable_file_gives_the_defaults(string json)
    {
        // Zero length stands for the missing file: nothing is written and Load meets an empty
        // folder. The other cases write text that is broken JSON, or valid JSON with an array
        // where an object belongs.
        var links = json.Length == 0 ? StoreLinks.Load(folder) : LoadWith(json);
        var defaults = new StoreLinks();
        Assert.Equal((defaults.firstStoreHost, defaults.secondStoreHost, defaults.privacyPolicy), (links.firstStoreHost, links.secondStoreHost, links.privacyPolicy));
    }

    [Fact]
    public void More_apps_in_the_first_store_is_the_makers_developer_page()
    {
        var links = new StoreLinks();
        Assert.EndsWith("/store/apps/developer?id=Three+Word+Maker",
            links.MoreAppsPage(UIButtonHandler.SelectStore.Google_Play, "app.id", "Three+Word+Maker"));
    }

    [Theory]
    [InlineData("https://play.example/store", true)]
    [InlineData("http://shop.example/app?p=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("store/apps/details", false)]
    public void Only_web_addresses_count_as_links(string url, bool web) => Assert.Equal(web, UrlOpener.IsWebAddress(url));

    [Fact]
    public void The_desktop_opener_hands_the_address_over_as_one_argument_and_refuses_anything_else()
    {
        var record = Path.Combine(folder, "args.txt");
        var marker = Path.Combine(folder, "marker");
        // The script writes the number of its arguments on one line and the first argument on the
        // next.
        var opener = Path.Combine(folder, "open.sh");
        // Its last act puts the record in place whole, so the record is there once the opener is done.
        File.WriteAllText(opener, "#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > \"" + record + ".part\" && mv \"" + record + ".part\" \"" + record + "\"\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var desktop = new DesktopUrlOpener(opener);

        Assert.False(desktop.Open("file:///etc/passwd"));
        // The space would split this address into two arguments, and a shell would run the touch
        // after the semicolon and create the marker. A count of 1, the unchanged text and no
        // marker together show that neither happened.
        var url = "https://shop.example/app?id=a b;touch " + marker + "&x=$(id)";
        Assert.True(desktop.Open(url));
        // Open can return before the script is done, so this waits up to 200 times 50 ms, 10 s in
        // all.
        for (int i = 0; i < 200 && !File.Exists(record); i++) Thread.Sleep(50);
        var lines = File.ReadAllLines(record);
        Assert.Equal(new[] { "1", url }, lines);
        Assert.False(File.Exists(marker));
    }
}
