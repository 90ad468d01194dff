/*
 * Opens and closes the free-coins offer through animation triggers, registering OnButton_No with
 * BackKey on opening and unregistering the panel on closing.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The free-coins offer: watching a whole video pays the advert manager's free coins.</summary>
public class AdvertisementPanel : Behaviour
{
    public void Open()
    {
        PanelAnimations.SetTrigger(gameObject, PanelAnimations.Open);
        BackKey.Opened(gameObject, OnButton_No);
    }

    public void OnButton_Yes()
    {
        Close();
        // Without an advert manager the tap still gets an answer, through the static TellNoVideo.
        var ads = AdvertisementManager.instance;
        if (ads) ads!.ShowFreeCoinsRewardVideo();
        else AdvertisementManager.TellNoVideo();
    }

    public void OnButton_No() => Close();

    private void Close()
    {
        PanelAnimations.SetTrigger(gameObject, PanelAnimations.Close);
        BackKey.Closed(gameObject);
    }
}
