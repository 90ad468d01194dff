namespace PetHouse.Engine;

/// <summary>
/// On a sheet that lies over the screen (an advert, a modal panel's dimmed backdrop): every press
/// that lands on it belongs to the interface, so nothing beneath reacts to it.
/// </summary>
public sealed class TouchBlocker : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) { }
}
