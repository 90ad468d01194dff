namespace PetHouse.Engine;

/// <summary>Marker of every UI event handler; implement the specific interfaces on a behaviour.</summary>
public interface IEventSystemHandler { }

public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }

public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Press and release over the same object, with no drag taking the touch away in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }

public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>Sent at press to the object that would receive the drag, before any drag starts.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }

public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>The mouse wheel over the object; <see cref="PointerEventData.scrollDelta"/> y is positive for scrolling up.</summary>
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }

/// <summary>The secondary (right) mouse button pressed over the object: the desktop's way to ask for what a long press offers.</summary>
public interface ISecondaryClickHandler : IEventSystemHandler { void OnSecondaryClick(PointerEventData eventData); }
