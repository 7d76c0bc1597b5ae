/*
 * Previews the Vest, Tattoo and Accessories slots through WardrobeSheet, nine to a row.
 */
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Gallery.Characters;

internal sealed class WardrobeVestsScene() : WardrobeSheet(columns: 9, Vest, Tattoo, Accessories);
