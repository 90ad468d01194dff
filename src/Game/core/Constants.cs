/*
 * Gives the code one named field for each text by which it reaches scenes, saved values,
 * animations and Android permissions, along with a few shared numbers and colours. Every field is
 * static, so callers such as Coin and EnergyHandler read it from the class without an instance.
 * The texts are static readonly rather than const: they are set at run time, in the order written,
 * and cannot serve as case labels, attribute arguments or default parameter values.
 * CURRENT_SCROLL_POSITION is the one field that can be reassigned while the game runs.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The game's shared vocabulary: scene names, stored keys, item and group names, animation
/// triggers and states. Scene data, animations and saved games meet the code through these
/// exact texts, so they must never be retyped elsewhere.
/// </summary>
public class Constants : Behaviour
{
    public static readonly bool IS_DEBUGING_ENABLED = false;
    /// <summary>Where the room bar was scrolled to; kept in memory only, across room scenes.</summary>
    public static float CURRENT_SCROLL_POSITION = 0.0f;
    public static readonly int GROWNUP_LEVEL_THRESHOLD = -1;
    public static readonly int MAX_XP_LEVEL = 6000;
    /// <summary>
    /// Components are fractions of full strength, not bytes: 0.016, 0.341 and 0.878 times 255 come
    /// to about 4, 87 and 224. A byte value written here would be far out of range.
    /// </summary>
    public static readonly Vector4 colorBlue = new(0.016f, 0.341f, 0.878f, 1.0f);
    /// <summary>
    /// All four components are 1, which is opaque white; used as a multiplying tint it leaves a
    /// picture's own colours unchanged.
    /// </summary>
    public static readonly Vector4 colorGreen = new(1.0f, 1.0f, 1.0f, 1.0f);
    /// <summary>
    /// Android knows a permission by its full text, prefix included, so it cannot be shortened. On
    /// the desktop, DesktopStoragePermission passes a request for this one to the service beneath
    /// it.
    /// </summary>
    public static readonly string PERMISSION_RECORD_AUDIO = "android.permission.RECORD_AUDIO";
    /// <summary>
    /// DesktopStoragePermission compares each request with this text and answers a match itself,
    /// from the configured StorageAnswer. If the text changed here but not in a caller, that
    /// caller's request would go to the other service instead.
    /// </summary>
    public static readonly string PERMISSION_WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";

    // Scenes
    public static readonly string SPLASH = "Splash";
    /// <summary>
    /// String comparison in C# is case-sensitive, and the room scenes write "Room" with a capital R
    /// while the energy keys do not. A key therefore cannot be built from a scene name: "BathRoom"
    /// plus "Energy" is not equal to "bathroomEnergy".
    /// </summary>
    public static readonly string LIVINGROOM = "LivingRoom";
    public static readonly string KITCHENROOM = "KitchenRoom";
    public static readonly string BATHROOM = "BathRoom";
    public static readonly string TOILETROOM = "ToiletRoom";
    public static readonly string BEDROOM = "BedRoom";
    public static readonly string GYMROOM = "GymRoom";
    public static readonly string PLAYGROUNDROOM = "PlaygroundRoom";
    public static readonly string STAGEROOM = "StageRoom";
    public static readonly string SHOWERROOM = "ShowerRoom";
    public static readonly string WARDROBE = "Wardrobe";
    public static readonly string BRUSHING_ROOM = "BrushingteethRoom";
    public static readonly string MINIGAMES = "MiniGames";
    /// <summary>
    /// The tutorials are scenes of their own, so a test for equality with LIVINGROOM does not match
    /// this one, nor does BATHROOM match BATHROOM_TUTORIAL. Code meant to cover both has to test
    /// both names.
    /// </summary>
    public static readonly string TUTORIAL = "LivingRoomTutorial";
    public static readonly string BATHROOM_TUTORIAL = "BathRoomTutorial";
    public static readonly string PUZZLE = "PuzzleGame";
    public static readonly string FIRST_START_SCENE = "FirstStartScene";
    public static readonly string GROWING_UP_ROOM = "GrowingUpRoom";
    public static readonly string LEVELS_ROOM = "LevelsRoom";
    public static readonly string FOOD_SHOP = "FoodShop";
    public static readonly string WHEEL_OF_FORTUNE_SCENE = "WheelOfFortuneScene";
    public static readonly string MINI_GAME_1 = "MiniGame1";
    public static readonly string MINI_GAME_2 = "MiniGame2";
    public static readonly string MINI_GAME_3 = "MiniGame3";
    public static readonly string MINI_GAME_4 = "MiniGame4";
    public static readonly string MINI_GAME_5 = "MiniGame5";
    public static readonly string COLORING_BOOK_MAIN_MENU = "ColoringBookMainMenu";

    // Stored keys
    public static readonly string LAST_LOAD_SCENE = "lastLoadedScene";
    /// <summary>
    /// Coin reads this as an integer and plays only on exactly 1, with 0 as the default, so code
    /// that switches sound on must store the integer 1.
    /// </summary>
    public static readonly string SOUND = "Sound";
    public static readonly string MUSIC = "Music";
    /// <summary>
    /// These seven energy keys must stay above ROOM_ENERGY_KEYS: static initializers run from top
    /// to bottom, and the array would otherwise be filled with nulls. EnergyHandler stores a float
    /// from 0 to 100 under each key and the time of its last change under the key plus "_Time",
    /// such as "livingroomEnergy_Time". Changing a text therefore loses both values from existing
    /// saves.
    /// </summary>
    public static readonly string LIVINGROOM_ENERGY = "livingroomEnergy";
    public static readonly string KITCHENROOM_ENERGY = "kitchenroomEnergy";
    public static readonly string BATHROOM_ENERGY = "bathroomEnergy";
    /// <summary>
    /// EnergyHandler singles this key out: its value rises instead of falling while IS_SLEEPING is
    /// 1. Its place also differs between the lists, index 3 in ROOM_ENERGY_KEYS but 1 in
    /// EnergyHandler's room table, so match rooms by key and not by index.
    /// </summary>
    public static readonly string BEDROOM_ENERGY = "bedroomEnergy";
    public static readonly string GYMROOM_ENERGY = "gymroomEnergy";
    public static readonly string PLAYGROUNDROOM_ENERGY = "playgroundroomEnergy";
    public static readonly string STAGEROOM_ENERGY = "stageroomEnergy";
    public static readonly string XP_LEVEL = "XpLevel";
    public static readonly string COINS = "Coins";
    /// <summary>
    /// An integer where 1 means asleep; a missing value is read as 0, awake. Besides turning the
    /// bedroom's decay into a gain, it decides whether the reminder set on pause says "Wake me up"
    /// or "Put me to bed".
    /// </summary>
    public static readonly string IS_SLEEPING = "isSleeping";
    public static readonly string FIRST_START = "FirstStart";
    public static readonly string ENTERED_TOILET = "toiletEntered";
    /// <summary>
    /// The leading space is part of the text. Trimming it would give a different key, and values
    /// saved under this one would no longer be found.
    /// </summary>
    public static readonly string SKIN_NUMBER = " SkinNumber";
    public static readonly string JUSTGROWNUP = "SBjeA";
    public static readonly string STARTWITHTRANSITION = "StartWithTransition";
    public static readonly string DESTROYED_FINGER = "destroyedFinger";
    /// <summary>
    /// Saves are looked up by this exact spelling, as with PREVIOUS_LOADED_SCENE below. Tidying
    /// either text would make values already stored read as missing.
    /// </summary>
    public static readonly string PUZZLE_SOLVED = "puzllesoved";
    public static readonly string PUZZLE_UNLOCKED = "puzzleunlocked";
    public static readonly string PREVIOUS_LOADED_SCENE = "PreviousLoadvexoScene";
    public static readonly string NUMBER_OF_SPINS = "NumberOfSpins";

    // Items and wardrobe groups
    public static readonly string POTION_HUNGRY = "Hungry Potion";
    public static readonly string POTION_MAX = "Max Potion";
    public static readonly string POTION_ENERGY = "Energy Potion";
    public static readonly string OUTFIT = "Outfit";
    public static readonly string SKINS = "Skins";
    public static readonly string GLASSES = "Glasses";
    public static readonly string HAIR = "Hair";
    public static readonly string FOOTWEAR = "Footwear";
    public static readonly string HATS = "Hats";
    public static readonly string COSTUMES = "Costumes";

    // HUD panel triggers
    public static readonly string OPEN_PANEL = "OpenPanel";
    public static readonly string CLOSE_PANEL = "ClosePanel";
    public static readonly string MICROPHONE_RECORD = "MicrophoneRecord";
    public static readonly string MICROPHONE_STOPRECORDING = "MicrophoneStop";

    // Pet triggers and states
    public static readonly string ABS = "Abs";
    public static readonly string BALLON = "Ballon";
    public static readonly string BALLON_LOBI = "BallonLobi";
    public static readonly string BALLON_FISH = "BallonFish";
    public static readonly string BALLET = "Ballet";
    public static readonly string BATHING = "Bathing";
    public static readonly string BATHROOM_IDLE = "BathRoomIdle";
    public static readonly string BRUSHING = "Brushing";
    public static readonly string BRUSHING_TEETH = "BrushingTeeth";
    public static readonly string BUBBLES = "Bubbles";
    public static readonly string BUTTERFLY = "Butterfly";
    public static readonly string CAMERA_CRASH = "CameraCrash";
    public static readonly string COMB_HAIR = "CombHair";
    public static readonly string CHANGING_DIAPERS = "ChangingDiapers";
    public static readonly string CHANGING_IDLE = "ChangingIdle";
    public static readonly string CRADLE_IDLE = "CradleIdle";
    public static readonly string DANCE = "Dance";
    public static readonly string DANCE_1 = "Dance1";
    public static readonly string DOLPHIN = "Dolphin";
    /// <summary>
    /// The text does not follow the numbering of DANCE_1, so joining "Dance" and a number gives
    /// "Dance1" correctly but never reaches this one.
    /// </summary>
    public static readonly string DANCE_2 = "SalsaDance";
    public static readonly string DEEP_SLEEP = "DeepSleep";
    public static readonly string DISSATISFACTION = "Dissatisfaction";
    public static readonly string EAT = "Eat";
    public static readonly string EAT_BONE = "EatBone";
    public static readonly string EXCITEMENT = "Excitement";
    public static readonly string EXERCISE = "Exercise";
    public static readonly string FALLING_ANGRY = "FallingAngry";
    public static readonly string FALLING_EGG = "FallingEgg";
    public static readonly string FART = "Fart";
    public static readonly string FEDUP = "Fedup";
    public static readonly string FEET_JUMP = "FeetJump";
    public static readonly string FLOWER = "Flower";
    public static readonly string LEFT_FEET_JUMP = "LeftFeetJump";
    public static readonly string RIGHT_FEET_JUMP = "RightFeetJump";
    public static readonly string FOOD = "Food";
    public static readonly string FRIGHTENED = "Frightened";
    public static readonly string FRONT_FLIP = "FrontFlip";
    public static readonly string HAPPINES = "Happiness";
    public static readonly string HAPPY = "Happy";
    public static readonly string HEAD_PUNCH = "HeadPunch";
    public static readonly string HIT = "Hit";
    public static readonly string HITFALL = "Hit&Fall";
    public static readonly string HULAHOOP = "HulaHoop";
    /// <summary>
    /// The text is "Hunger", not the field's own word, so take it from the field instead of typing
    /// it from memory.
    /// </summary>
    public static readonly string HUNGRY = "Hunger";
    public static readonly string IDLE = "Idle";
    public static readonly string JELLYFISH = "JellyFish";
    public static readonly string JOY = "Joy";
    public static readonly string JUMP = "Jump";
    public static readonly string KICK = "Kick";
    public static readonly string KICK_BALL = "KickBall";
    public static readonly string KISS = "Kiss";
    public static readonly string LEGS_PUNCH = "LegsPunch";
    public static readonly string LISTEN = "Listen";
    public static readonly string LOO = "Loo";
    public static readonly string LOOKAROUND = "LookAround";
    public static readonly string L_FOOT_PUNCH = "LFootPunch";
    public static readonly string PAMPERING = "Pampering";
    public static readonly string PLAYING_WITH_DUCK = "PlayingWithDuck";
    public static readonly string PILATES_BALL = "PilatesBall";
    public static readonly string PULL_UPS = "PullUps";
    public static readonly string PUNCHING_BAG = "PunchingBag";
    public static readonly string PUSHUPS = "Pushups";
    public static readonly string RATTLE = "Rattle";
    public static readonly string REFUSES_TO_EAT = "RefusesToEat";
    public static readonly string ROPE = "Rope";
    public static readonly string RUN = "Run";
    public static readonly string R_FOOT_PUNCH = "RFootPunch";
    public static readonly string SCARY_GEYSER = "ScaryGeyser";
    public static readonly string SCARY_OCTOPUS = "ScaryOctopus";
    public static readonly string STOMACH_PUNCH = "StomachPunch";
    public static readonly string SHOWER = "Shower";
    public static readonly string SHOWER_IDLE = "ShowerIdle";
    public static readonly string SIXPACK = "SixPack";
    public static readonly string SLAP_LEFT = "SlapLeft";
    public static readonly string SLAP_RIGHT = "SlapRight";
    public static readonly string SLEEP = "Sleep";
    public static readonly string SLEEPY = "Sleepy";
    public static readonly string SLEEPING_IDLE = "SleepingIdle";
    public static readonly string SNEEZE = "Sneeze";
    public static readonly string SPIDER = "Spider";
    public static readonly string SPIN = "Spin";
    /// <summary>
    /// Holds the same text as WEIGHTS, so the two fields compare equal and name the same trigger or
    /// state. Adding both as keys to one dictionary would throw on the second.
    /// </summary>
    public static readonly string SQUATS = "Weights";
    public static readonly string STOP_SLEEP = "StopSleep";
    public static readonly string SWOON = "Swoon";
    public static readonly string TALK = "Talk";
    public static readonly string THROWING = "Throwing";
    public static readonly string TICKLING = "Tickling";
    public static readonly string TOILET = "Toilet";
    public static readonly string WALK = "Walk";
    public static readonly string WARDROBE_CHANGING = "WardrobeChanging";
    public static readonly string WANT_TO_PLAY = "WantToPlay";
    public static readonly string WEIGHTS = "Weights";
    public static readonly string YAWN = "Yawn";

    // Instruments
    public static readonly string TRUMPET = "Trumpet";
    public static readonly string HARP = "Harp";
    public static readonly string FLUTE = "Flute";
    public static readonly string GUITAR = "Guitar";
    public static readonly string PIANO = "Piano";
    public static readonly string DRUMS = "Drums";
    /// <summary>
    /// Distinct from DRUMS by one letter, and "Harp" likewise ends "BluesHarp", so an instrument
    /// has to be matched on its whole text.
    /// </summary>
    public static readonly string DRUM = "Drum";
    public static readonly string MIXER = "Mixer";
    public static readonly string UKULELE = "Ukulele";
    public static readonly string XYLOPHONE = "Xylophone";
    public static readonly string BLUESHARP = "BluesHarp";
    public static readonly string HARMONICA = "Harmonica";
    public static readonly string VIOLIN = "Violin";
    public static readonly string SYNTHESIZER = "Synthesizer";
    public static readonly string SAXOPHONE = "Saxophone";
    public static readonly string SHAKER = "Shaker";

    /// <summary>The seven room-energy keys in the order the room bar lists them.</summary>
    public static readonly string[] ROOM_ENERGY_KEYS =
    {
        LIVINGROOM_ENERGY, KITCHENROOM_ENERGY, BATHROOM_ENERGY, BEDROOM_ENERGY,
        GYMROOM_ENERGY, PLAYGROUNDROOM_ENERGY, STAGEROOM_ENERGY,
    };
}
