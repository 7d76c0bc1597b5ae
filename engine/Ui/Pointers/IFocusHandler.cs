namespace Brask.Engine;

/// <summary>A component that holds the focus from a press on its node until a press elsewhere.</summary>
public interface IFocusHandler : IPointerHandler
{
    bool AcceptsFocus => true;

    void OnFocusGained();

    void OnFocusLost();
}
