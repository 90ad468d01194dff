namespace PetHouse.Art.Sounds;

/// <summary>The names of every clip the game plays, as the sound catalogue's fields are named.</summary>
public static class SoundNames
{
    /// <summary>The pet loops exactly the clip of this name, so the snore keeps it.</summary>
    public const string SleepClipName = "Sleep";

    public const string BackgroundMusic = "backgroundMusic";
    public const string BackgroundSleep = "backgroundSleep";
    public const string BackgroundMusicBaby = "backgroundMusicBaby";
    public const string Coin = "coin";

    /// <summary>Every clip, in the catalogue's declared order, then the flying coin's.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        "applause", "backFlip", "backgroundSleep", "ballHit", "ballKick", "combHair", "chewing", "dance1", "dance2",
        "dolphin", "drum1", "drum2", "excitement", "falling", "fart", "fedUp", "feet", "foodPopUp", "frontFlip", "harp",
        "headStars", "hit", "hulahoop", "pullUps", "punchingBag", "ropeJump", "scaryOctopus", "slap", "sleep", "spin",
        "stretching", "tickling", "yawn", "bubblesPop", "babyHeadPunch", "babySwoon", "babyFootPunch", "fallingAngry",
        "pamperingBaby", "eatBaby", "rattle", "babySleep", "babyToilet", "splashing", "changePampers",
        "babyRefusesToEat", "eatBone", "babyWakeUp", "fallingEgg", "abs", "adultToilet", "adultWakeUp", "ballon",
        "ballonLobi", "ballonFish", "ballet", "brushingTeeth", "butterfly1", "butterfly2", "cameraCrash", "dance",
        "drums", "dissatisfaction", "eat", "exercise", "frightened", "flower1", "flower2", "goToToilet", "happines",
        "happy", "hey", "hunger", "idle2", "idle4", "idle5", "jump", "jellyFish", "kiss", "legsPunch1", "legsPunch2",
        "pamperingGrownUp", "piano", "pilatesBall1", "pilatesBall2", "pilatesBall3", "pilatesBall4", "pushups",
        "refusesToEat", "saxophone", "scaryGeyzer", "shortHeadPunch", "stomachPunch1", "stomachPunch2", "sixPack",
        "spider", "squats", "swoon", "swoon1", "swoon2", "wardrobeChanging1", "wardrobeChanging2", "weights",
        "levelUpTransition", "unlockItem", "backgroundMusic", "backgroundMusicBaby", "buttonClick", "lightSwitch",
        Coin,
    };

    /// <summary>The clip's own name for a catalogue field: the field's name, except the snore.</summary>
    public static string ClipName(string field) => field == "sleep" ? SleepClipName : field;
}
