/*
 * Maps an appearance id to the body part it fills and to the functions that make its mesh and
 * pictures. Of splits the id into slot, gender, style and colour, and the slot decides which
 * makers apply. Meshes and textures are made only when those functions are called, but the colour
 * is looked up at once. MeshOwner tells which ids can share a mesh, and SwatchOf gives the colour
 * for screens where ColorOf gives the one for the model.
 */
using Brask.Art.Characters.Clothes;
using Brask.Art.Characters.Heads;
using Brask.Core.Services.Character;
using Brask.GameData.Appearances;
using Brask.Shared.Character.Data;
using Skin = Brask.GameData.Appearances.Skin;
using Slot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Content.Characters;

/// <summary>What an appearance id is made of. Anything that it lacks is null.</summary>
internal sealed record WardrobeArt(BodyPart Part, Func<Mesh>? Mesh = null)
{
    /// <summary>
    /// The last two digits of an id choose the skin, dye or other colour variant, so an id ending
    /// in 03 has texture 3.
    /// </summary>
    private const int TextureIds = 100;

    /// <summary>The picture of the item's own mesh.</summary>
    public Func<Texture>? Picture { get; init; }

    /// <summary>What it paints onto the meshes of other items.</summary>
    public Func<Texture>? FlatPicture { get; init; }

    /// <summary>The screens match skins and dyes to the palette's swatches, which are not the colours that look right in the sun.</summary>
    public static Color SwatchOf(int id) =>
        id.ToAppearanceSlot() switch
        {
            Slot.Head or Slot.Body => Swatch((Skin)TextureOf(id)),
            Slot.Hair or Slot.Beard => Swatch((Dye)TextureOf(id)),
            _ => ColorOf(id),
        };

    /// <summary>
    /// Skins and dyes are read from the id itself. Other slots need an id that the wardrobe knows,
    /// and a colour that cannot be parsed becomes white.
    /// </summary>
    public static Color ColorOf(int id) =>
        id.ToAppearanceSlot() switch
        {
            Slot.Head or Slot.Body => Complexions.Of((Skin)TextureOf(id)),
            Slot.Hair or Slot.Beard => Complexions.Of((Dye)TextureOf(id)),
            _ => Color.TryParseHtml(Wardrobe.FindByAppearanceId(id)!.Colour, out var color) ? color : Color.White,
        };

    public static int TextureOf(int id) => id % TextureIds;

    /// <summary>The id whose mesh this one shares: skin, dye and irises are pictures, but cloth has its colour in the mesh.</summary>
    public static int MeshOwner(int id) =>
        id.ToAppearanceSlot() is Slot.Head or Slot.Hair or Slot.Beard or Slot.Eyes ? id - TextureOf(id) + 1 : id;

    /// <summary>
    /// Throws for a slot without an arm. The colour is worked out before the slot is looked at, so
    /// the needs of ColorOf hold for each id passed in.
    /// </summary>
    public static WardrobeArt Of(int id)
    {
        var (gender, style, color) = (id.ToGender(), id.ToMeshId(), ColorOf(id));
        // Style 0 means that nothing is worn, and gives null in place of a maker. Torso, hands,
        // legs and feet do not use this, so they have a mesh in every style.
        Func<T>? IfWorn<T>(Func<T> make) => style > 0 ? make : null;

        // Body, makeup and tattoo have no mesh and exist only as paint on others. A beard's mesh
        // depends on HasMesh but its stubble on the style alone, so a style above 0 without a mesh
        // still shows as stubble.
        return id.ToAppearanceSlot() switch
        {
            Slot.Body => new(BodyPart.Body) { FlatPicture = () => Texture.Solid(color) },
            Slot.Head => new(BodyPart.Head, () => HeadModels.Head(gender, style))
            {
                Picture = () => FacePictures.Face(gender, style, color),
            },
            Slot.Eyes => new(BodyPart.Eyes, () => HeadModels.Eyes(gender))
            {
                Picture = () => FacePictures.Eyes(gender, color),
            },
            Slot.Hair => new(BodyPart.HairLong, IfWorn(() => HairModels.Build(gender, style)))
            {
                // The dye colours the hair's own mesh, while the scalp picture goes onto other
                // meshes and is dropped along with the hair at style 0.
                Picture = () => HairPictures.Dye(color),
                FlatPicture = IfWorn(() => HairPictures.Scalp(color)),
            },
            Slot.Beard => new(BodyPart.BeardLong, BeardModels.HasMesh(style) ? () => BeardModels.Build(style) : null)
            {
                Picture = () => HairPictures.Dye(color),
                FlatPicture = IfWorn(() => HairPictures.Stubble(color)),
            },
            Slot.Makeup => new(BodyPart.Makeup) { FlatPicture = IfWorn(() => MakeupPictures.Paint(style, color)) },
            Slot.Tattoo => new(BodyPart.Tattoo) { FlatPicture = IfWorn(() => BodyPictures.Tattoo(style, color)) },
            Slot.Torso => new(BodyPart.Torso, () => TopModels.Build(gender, style, color))
            {
                Picture =
                    TopModels.IsChecked(style) ? () => BodyPictures.Checks(color)
                    : TopModels.IsBareChested(gender, style) ? BodyPictures.Muscles
                    : null,
            },
            Slot.Hands => new(BodyPart.Hands, () => GloveModels.Build(gender, style, color)),
            Slot.Legs => new(BodyPart.Legs, () => TrouserModels.Build(gender, style, color)),
            Slot.Feet => new(BodyPart.Feet, () => ShoeModels.Build(gender, style, color)),
            Slot.HeadGear => new(BodyPart.HeadGear, IfWorn(() => HatModels.Build(gender, style, color))),
            Slot.Glasses => new(BodyPart.Glasses, IfWorn(() => GlassesModels.Build(gender, style, color))),
            Slot.Vest => new(BodyPart.Vest, IfWorn(() => VestModels.Build(gender, style, color))),
            Slot.Accessories => new(BodyPart.Accessories, IfWorn(() => AccessoryModels.Build(gender, style, color))),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, null),
        };
    }

    /// <summary>
    /// The key is the enum member's name in lower case, so Skin.Light looks up "light". Renaming a
    /// member breaks the lookup unless the palette's key changes too.
    /// </summary>
    private static Color Swatch(Enum color) =>
        Shared.Colors.MappedAvatarItemColors[color.ToString().ToLowerInvariant()];
}
