namespace PetHouse;

/// <summary>Registers every room of the house in build order, living room first.</summary>
public static class RoomScenes
{
    public static void Register()
    {
        SceneManager.Register(Constants.LIVINGROOM, scene => new GameObject("Main Camera").AddComponent<Camera>());
    }
}
