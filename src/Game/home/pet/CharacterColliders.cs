namespace PetHouse;

/// <summary>Decides in which scenes the pet's body parts can be touched: its collider objects exist only in five rooms.</summary>
public class CharacterColliders : Behaviour
{
    public GameObject[] characterColliders = Array.Empty<GameObject>();

    private static readonly string[] touchRooms =
    {
        Constants.LIVINGROOM, Constants.PLAYGROUNDROOM, Constants.GYMROOM, Constants.STAGEROOM, Constants.BATHROOM,
    };

    protected override void Start()
    {
        string scene = SceneManager.GetActiveScene().name;
        bool touchable = Array.IndexOf(touchRooms, scene) >= 0;
        foreach (var c in characterColliders)
            if (c) c.SetActive(touchable);
    }
}
