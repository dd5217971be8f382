namespace Emberway.Engine.Input;

/// <summary>A node that answers presses on itself or on touchable nodes below it.</summary>
public interface IPressHandler
{
    void OnPointerDown(Finger finger) { }

    /// <summary>Follows every down, wherever the pointer has gone and whatever has become of the node.</summary>
    void OnPointerUp(Finger finger) { }

    void OnPointerClick(Finger finger) { }

    /// <summary>What a click now does. A click that changes it has given the control another meaning.</summary>
    object? Binding => null;
}

/// <summary>A node that takes over a press once it moves. The press then ends without a click.</summary>
public interface IDragHandler
{
    /// <summary>Declining hands the drag to the next handler above.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    void OnBeginDrag(Finger finger) { }

    void OnDrag(Finger finger);

    void OnEndDrag(Finger finger) { }
}

public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

public interface IWheelHandler
{
    /// <param name="notches">Positive is away from the user.</param>
    void OnWheel(float notches);
}

/// <summary>A node that is selected by a press and then gets the keyboard.</summary>
public interface ISelectHandler
{
    bool WantsText => false;

    void OnSelect() { }

    void OnDeselect() { }

    void OnUpdateSelected() { }

    /// <summary>Typed characters; backspace arrives as '\b' and enter as '\n'.</summary>
    void OnText(string text) { }
}
