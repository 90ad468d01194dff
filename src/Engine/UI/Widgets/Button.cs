namespace PetHouse.Engine;

/// <summary>A pressable widget: a click (press and release over it) calls the <see cref="onClick"/> listeners.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }
}
