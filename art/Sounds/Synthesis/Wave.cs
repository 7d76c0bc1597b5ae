/*
 * Selects the formula by which Signal.Tone turns its phase into a sample.
 */
namespace Brask.Art.Sounds;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
