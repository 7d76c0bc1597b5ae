/*
 * Gathers the faces, builds and clothes into one list and indexes it by appearance id and by item
 * id. Static initialisers run from top to bottom, so All must stay above the two dictionaries that
 * read it.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>Everything that a character can be made of or wear, weapons aside.</summary>
public static class Wardrobe
{
    public static IReadOnlyList<WardrobeItem> All { get; } =
    [
        .. InEverySkin<Face>(AppearanceSlot.Head, "face"),
        .. InEverySkin<Build>(AppearanceSlot.Body, "build"),
        .. Catalogue.Of<WardrobeItem>(
            typeof(Hats),
            typeof(HairStyles),
            typeof(Beards),
            typeof(Makeup),
            typeof(Eyes),
            typeof(Glasses),
            typeof(Tops),
            typeof(Gloves),
            typeof(Trousers),
            typeof(Shoes),
            typeof(Accessories),
            typeof(Vests),
            typeof(Tattoos)
        ),
    ];

    /// <summary>
    /// A dyeable item gets one entry per dye and gender, others one per gender. ToDictionary throws
    /// on a repeated id, so a clash between items fails on first use of this class.
    /// </summary>
    private static readonly Dictionary<int, WardrobeItem> ByAppearanceId = (
        from item in All
        from gender in item.Genders
        from id in item.AppearanceIds(gender)
        select (id, item)
    ).ToDictionary();

    private static readonly Dictionary<int, WardrobeItem> ByItemId = (
        from item in All
        from gender in item.Genders
        select (item.ItemId(gender), item)
    ).ToDictionary();

    /// <summary>
    /// Returns null for an unknown id.
    /// </summary>
    public static WardrobeItem? FindByAppearanceId(int id) => ByAppearanceId.GetValueOrDefault(id);

    public static WardrobeItem? FindByItemId(int id) => ByItemId.GetValueOrDefault(id);

    /// <summary>
    /// Shape becomes the mesh and skin the texture, matching the head and body ids that
    /// Outfit.ToAppearance builds.
    /// </summary>
    private static IEnumerable<WardrobeItem> InEverySkin<TShape>(AppearanceSlot slot, string noun)
        where TShape : struct, Enum =>
        from shape in Enum.GetValues<TShape>()
        from skin in Enum.GetValues<Skin>()
        select new WardrobeItem(slot, Convert.ToInt32(shape), (int)skin, $"{shape} {noun}, {skin} skin").Free();
}
