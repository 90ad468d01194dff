using Xunit.Abstractions;

[assembly: TestCollectionOrderer("PetHouse.Tests.Window.LongestFirst", "PetHouse.Window.Tests")]

namespace PetHouse.Tests.Window;

/// <summary>
/// Starts the longest collections first, so the run is not left waiting on a long one that began
/// last. The order is what the collections took when last measured; a collection not named here
/// (a new one) starts after these, in name order.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    private static readonly string[] Measured =
    {
        LivingRoomWindowCollection.Name, HudWindowCollection.Name, LaunchCollection.Name, VoiceWindowCollection.Name,
        TutorialWindowCollection.Name, StartCollection.Name, ActivityWindowCollection.Name, NewGameCollection.Name,
        PetWindowCollection.Name, MiniGameWindowCollection.Name, BathWindowCollection.Name, QuickTapWindowCollection.Name,
        ColoringBookWindowCollection.Name, WindowCollection.Name,
    };

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => Rank(c.DisplayName)).ThenBy(c => c.DisplayName, StringComparer.Ordinal);

    private static int Rank(string name)
    {
        int i = Array.IndexOf(Measured, name);
        return i < 0 ? Measured.Length : i;
    }
}
