namespace PetHouse.Tests.Window;

// Each collection runs on a display of its own, side by side with the others; the tests inside one
// collection run one after another. Long test classes get a collection each so the run is as long
// as its longest collection, not the sum of them.

/// <summary>The general collection, with a display and a sound daemon: the game plays real sound.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowTestDisplay>, ICollectionFixture<WindowTestSound>
{
    public const string Name = "Window";
}

/// <summary>The talk-back voice, through a real speaker and a virtual microphone.</summary>
[CollectionDefinition(Name)]
public sealed class VoiceWindowCollection : ICollectionFixture<WindowTestDisplay>, ICollectionFixture<WindowTestSound>
{
    public const string Name = "Voice";
}

/// <summary>Launches that go wrong on purpose, second copies and close signals.</summary>
[CollectionDefinition(Name)]
public sealed class LaunchCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "Launch";
}

/// <summary>The splash, the cradle and the first scene.</summary>
[CollectionDefinition(Name)]
public sealed class StartCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "Start";
}

[CollectionDefinition(Name)]
public sealed class LivingRoomWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "LivingRoom";
}

[CollectionDefinition(Name)]
public sealed class ActivityWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "Activity";
}

[CollectionDefinition(Name)]
public sealed class BathWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "Bath";
}

/// <summary>The HUD, the food and the clothes: shorter runs that share a display.</summary>
[CollectionDefinition(Name)]
public sealed class HudWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "Hud";
}

/// <summary>The pet, the mini-games and the backend's own checks.</summary>
[CollectionDefinition(Name)]
public sealed class PetWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "Pet";
}

/// <summary>Real X input through xdotool: its pointer and keyboard must belong to no other test.</summary>
[CollectionDefinition(Name)]
public sealed class QuickTapWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "QuickTap";
}

[CollectionDefinition(Name)]
public sealed class NewGameCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "NewGame";
}

/// <summary>A new game through both walkthroughs: a long run, so a display of its own.</summary>
[CollectionDefinition(Name)]
public sealed class TutorialWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "Tutorial";
}

/// <summary>The mini-games played from their hub cards.</summary>
[CollectionDefinition(Name)]
public sealed class MiniGameWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "MiniGame";
}

[CollectionDefinition(Name)]
public sealed class ColoringBookWindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "ColoringBook";
}
