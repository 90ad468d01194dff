namespace PetHouse;

/// <summary>A button that acts as it is pressed and again as it is let go (a held control), not on a click.</summary>
public class PressButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action? pressed, released;

    public void OnPointerDown(PointerEventData eventData) => pressed?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => released?.Invoke();
}
