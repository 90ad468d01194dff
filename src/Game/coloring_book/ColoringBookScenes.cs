namespace PetHouse.ColoringBook;

/// <summary>
/// The colouring book's scenes. The picture chooser, the gallery and the done-picture viewer join
/// here with their own lines; until a screen is in the build, the ways to it stay hidden (the menu)
/// or lead elsewhere (a save shows its message on the painting screen).
/// </summary>
public static class ColoringBookScenes
{
    public static void Register()
    {
        SceneManager.Register(Persistent.MAIN_MENU_SCENE_NAME, MainMenuScene.Build);
        SceneManager.Register(Persistent.PAINT_PIC_SCENE_NAME, PaintingScene.Build);
        SceneManager.Register(Persistent.CHOOSE_PIC_SCENE_NAME, ChoosePictureScene.Build);
        SceneManager.Register(Persistent.GALLERY_SCENE_NAME, GalleryScene.Build);
        SceneManager.Register(Persistent.DONE_PIC_SCENE_NAME, DonePictureScene.Build);
    }

    public static bool IsInBuild(string sceneName) => SceneManager.GetBuildIndex(sceneName) >= 0;
}
