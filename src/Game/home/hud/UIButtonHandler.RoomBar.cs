using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    // Children of a room button: 0 the picture, 1 the percent text, 2 the energy fill, 3 the lock.
    internal const int RoomButtonTextChild = 1;
    internal const int RoomButtonFillChild = 2;
    internal const int RoomButtonLockChild = 3;

    private static readonly WaitForSeconds barStep = new(0.015f);

    /// <summary>The room buttons in room-bar order, paired with their energy keys.</summary>
    internal IEnumerable<(GameObject? button, string key)> RoomBars()
    {
        yield return (livingRoomButton, Constants.LIVINGROOM_ENERGY);
        yield return (kitchenRoomButton, Constants.KITCHENROOM_ENERGY);
        yield return (bathRoomButton, Constants.BATHROOM_ENERGY);
        yield return (bedRoomButton, Constants.BEDROOM_ENERGY);
        yield return (gymRoomButton, Constants.GYMROOM_ENERGY);
        yield return (playgroundRoomButton, Constants.PLAYGROUNDROOM_ENERGY);
        yield return (stageRoomButton, Constants.STAGEROOM_ENERGY);
    }

    /// <summary>Draws all seven bars from the store at once (halves of a per cent go to the even number).</summary>
    private IEnumerator RedrawAllBars()
    {
        foreach (var (button, key) in RoomBars())
        {
            if (!button) continue;
            float value = Prefs.GetFloat(key, 0f);
            DrawBar(button!, (int)MathF.Round(value, MidpointRounding.ToEven), value / 100f);
        }
        yield return null;
    }

    /// <summary>Changes a room's energy and counts its bar up or down to the new value.</summary>
    public void AddEnergy(string energyKey, GameObject? roomButton, float amount)
    {
        float start = Prefs.GetFloat(energyKey, 0f);
        float end = Math.Min(start + amount, 100f);
        if (end <= 0) end = 0;
        if (roomButton) StartCoroutine(AnimateBar(start, end, roomButton!));
        if (EnergyHandler.instance) EnergyHandler.instance!.AddEnergy(energyKey, amount);
    }

    /// <summary>Whole steps from start towards end, never past it; equal ends draw once.</summary>
    private IEnumerator AnimateBar(float start, float end, GameObject button)
    {
        bool up = end > start;
        float index = start;
        do
        {
            DrawBar(button, (int)MathF.Ceiling(index), index / 100f);
            yield return barStep;
            index += up ? 1f : -1f;
        } while (up ? index <= end : index >= end);
    }

    private static void DrawBar(GameObject button, int percent, float fill)
    {
        if (!button) return;
        var t = button.transform;
        if (t.childCount > RoomButtonTextChild && t.GetChild(RoomButtonTextChild).gameObject.GetComponent<Text>() is { } text)
            text.text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (t.childCount > RoomButtonFillChild && t.GetChild(RoomButtonFillChild).gameObject.GetComponent<Image>() is { } image)
            image.fillAmount = fill;
    }

    /// <summary>A scene change is already on its way (a background load or an immediate one).</summary>
    internal bool IsLoadRunning => SceneManager.IsLoading || (async != null && !async.isDone);

    /// <summary>A level-up is due or on screen; leaving the room now would lose it and its coins.</summary>
    internal bool IsLevelUpPending => levelCrossingPending || LevelUpOnScreen;

    public void OnButton_LoadLevel(string sceneName)
    {
        PlayButtonSound();
        if (IsLoadRunning || IsLevelUpPending) return;
        if (isMicrophoneEnabled) return;
        if (ActiveSceneIs(sceneName)) return;
        // A scene that is not part of this build (yet) is not loaded; the press only clicks.
        if (SceneManager.GetBuildIndex(sceneName) < 0) return;
        if (IsBought(sceneName)) async = SceneManager.LoadSceneAsync(sceneName);
        else ShowItemPurchasePanel(sceneName, true, "");
    }

    public void OnButton_Levels()
    {
        if (IsLoadRunning || IsLevelUpPending || isMicrophoneEnabled) return;
        // The levels map comes with its own scene; until it is in the build the button does nothing.
        if (SceneManager.GetBuildIndex(Constants.LEVELS_ROOM) < 0) return;
        Prefs.SetString(Constants.PREVIOUS_LOADED_SCENE, SceneManager.GetActiveScene().name);
        SceneManager.LoadScene(Constants.LEVELS_ROOM);
    }

    private void RestoreScrollPosition()
    {
        if (scrollRectContent) scrollRectContent!.anchoredPosition = new Vector2(Constants.CURRENT_SCROLL_POSITION, scrollRectContent.anchoredPosition.Y);
    }

    /// <summary>The room bar's place is kept for the next room whenever a touch on the interface begins.</summary>
    private void RememberScrollPositionOnTouch()
    {
        if (Input.Touches.Count == 0 || !scrollRectContent) return;
        var touch = Input.Touches[0];
        if (touch.phase != TouchPhase.Began) return;
        if (!EventSystem.current.IsPointerOverGameObject(touch.fingerId)) return;
        Constants.CURRENT_SCROLL_POSITION = scrollRectContent!.anchoredPosition.X;
    }
}
