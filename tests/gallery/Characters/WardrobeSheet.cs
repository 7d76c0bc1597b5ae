/*
 * Pairs each wardrobe item of the given slots with each of its genders and asks
 * AppearancePreviewManager for a picture. Subclasses supply only columns and slots.
 */
using Brask.GameData.Appearances;
using Brask.Shared.Appearance;
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

/// <summary>The shop's preview of every item of some slots, on both genders and on changing builds, faces and skins.</summary>
internal abstract class WardrobeSheet(int columns, params GameWire.AppearanceSlot[] slots) : ContactSheet(columns)
{
    protected sealed override IEnumerable<(string, Texture)> Pictures()
    {
        // Heads appear only where the texture is the mesh plus one: mesh 2 is shown with texture 3
        // alone.
        var worn =
            from item in Wardrobe.All
            where
                slots.Contains(item.Slot)
                && (item.Slot != GameWire.AppearanceSlot.Head || item.Texture == item.Mesh + 1)
            from gender in item.Genders
            select (item, gender);
        foreach (var (index, (item, gender)) in worn.Index())
        {
            // Halving the index gives two neighbours the same dye: 0 and 1 get 1, 8 and 9 get 5,
            // and 10 starts again at 1. Face and build change in the same pairs.
            var dye = (Dye)(index / 2 % 5 + 1);
            var wearer = new Outfit(
                gender,
                (Skin)(item.Slot == GameWire.AppearanceSlot.Head ? item.Texture : index % 3 + 1),
                (Face)(index / 2 % 4),
                (Build)(index / 2 % 4),
                dye,
                HairStyles.Cropped
            );
            var id = item.Id(gender, dye);
            yield return ($"{id}", AppearancePreviewManager.GetPreview(new Look(wearer.ToAppearance(0)), id));
        }
    }
}
