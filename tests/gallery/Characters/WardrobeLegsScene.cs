/*
 * Previews the Legs, Feet and Hands slots through WardrobeSheet, nine to a row.
 */
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Gallery.Characters;

internal sealed class WardrobeLegsScene() : WardrobeSheet(columns: 9, Legs, Feet, Hands);
