/*
 * Previews the HeadGear and Glasses slots through WardrobeSheet, ten to a row.
 */
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Gallery.Characters;

internal sealed class WardrobeHatsScene() : WardrobeSheet(columns: 10, HeadGear, Glasses);
