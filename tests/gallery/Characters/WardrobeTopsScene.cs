/*
 * Previews the Torso slot alone through WardrobeSheet, nine to a row.
 */
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Gallery.Characters;

internal sealed class WardrobeTopsScene() : WardrobeSheet(columns: 9, Torso);
