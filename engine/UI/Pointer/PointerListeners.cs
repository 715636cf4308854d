namespace Engine;

// A pointer event goes to the nearest object, from the one hit upwards, that has a running listener for it.
// Entering and leaving are told to every object on that way.

public interface IPointerEnterListener
{
    void OnPointerEnter(PointerEventData pointer);
}

public interface IPointerExitListener
{
    void OnPointerExit(PointerEventData pointer);
}

public interface IPointerDownListener
{
    void OnPointerDown(PointerEventData pointer);
}

/// <summary>Hears the end of a press that began on its object, wherever the pointer is by then.</summary>
public interface IPointerUpListener
{
    void OnPointerUp(PointerEventData pointer);
}

/// <summary>Hears a press and a release that both fall on its object.</summary>
public interface IPointerClickListener
{
    void OnPointerClick(PointerEventData pointer);
}

/// <summary>Follows a pointer that was pressed on its object and has moved since.</summary>
public interface IDragListener
{
    void OnDragStart(PointerEventData pointer) { }

    void OnDrag(PointerEventData pointer);

    void OnDragEnd(PointerEventData pointer) { }
}

public interface IScrollListener
{
    void OnScroll(PointerEventData pointer);
}

/// <summary>Hears the confirming key while its object is selected.</summary>
public interface ISubmitListener
{
    void OnSubmit();
}
