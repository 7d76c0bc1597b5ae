namespace Brask.Engine;

/// <summary>A holder of the focus that takes key strokes and typed text, in their order among the pointer events.</summary>
public interface IKeyboardHandler : IFocusHandler
{
    void OnKeyboardInput(in InputEvent input);
}
