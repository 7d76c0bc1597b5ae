/*
 * Receives the presses that a Tapo has judged to be taps.
 */
namespace Brask.Shared.Views;

public interface ITapHandler
{
    void OnTap(PointerEvent pointer);
}
