/*
 * Previews heads, hair, beards, makeup and eyes through WardrobeSheet, nine to a row.
 */
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Gallery.Characters;

internal sealed class WardrobeHeadsScene() : WardrobeSheet(columns: 9, Head, Hair, Beard, Makeup, Eyes);
