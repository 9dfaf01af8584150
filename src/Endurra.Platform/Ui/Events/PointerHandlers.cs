namespace Endurra.Platform.Ui;

// The pointer events a UI component may take. The router looks for each one from the object under
// the finger up through its parents, so a label inside a button lets the button take the press.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

public interface IDragHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

public interface IScrollHandler { void OnScroll(PointerEventData eventData); }

/// <summary>Told when the selection (keyboard focus) leaves the component.</summary>
public interface IDeselectHandler { void OnDeselect(); }
