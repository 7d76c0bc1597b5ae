namespace Brask.Shared.Views;

/// <summary>Takes the wheel events that a <see cref="Scrollo"/> passes on.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
