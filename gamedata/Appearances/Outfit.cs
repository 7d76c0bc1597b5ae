/*
 * Describes a person's look and turns it into the CharAppearance message. Man, Woman and Random
 * create an outfit, Over puts a uniform beneath its items, and ToAppearance resolves the items to
 * ids for the gender and dye.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>A whole look: a person, and what they wear. Slots that are not named hold the plain default.</summary>
public sealed record Outfit(Gender Gender, Skin Skin, Face Face, Build Build, Dye Dye, params WardrobeItem[] Items)
{
    /// <summary>
    /// One default for each slot but head, body and weapon, which ToAppearance sets directly.
    /// </summary>
    private static readonly WardrobeItem[] Basics =
    [
        Hats.None,
        HairStyles.Shaved,
        Beards.None,
        Makeup.None,
        Eyes.Brown,
        Glasses.None,
        Tops.WhiteTee,
        Gloves.None,
        Trousers.BlueJeans,
        Shoes.BlackBoots,
        Accessories.None,
        Vests.BlackLeather,
        Tattoos.None,
    ];

    public static Outfit Man(Skin skin, Face face, Build build, Dye dye, params WardrobeItem[] items) =>
        new(Gender.Male, skin, face, build, dye, items);

    public static Outfit Woman(Skin skin, Face face, Build build, Dye dye, params WardrobeItem[] items) =>
        new(Gender.Female, skin, face, build, dye, items);

    /// <summary>A passer-by, dressed from what the shops offer.</summary>
    public static Outfit Random(Gender gender, Random random)
    {
        T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        // The query is lazy and runs only when spread into the constructor's last argument. Skin,
        // face, build and dye are therefore drawn from random first, then one item per slot.
        // Changing that order changes the look a given seed produces. Head and body are left out
        // because face, build and skin decide them.
        var items = Wardrobe
            .All.Where(item => item.Availability >= ItemAvailability.Shop && item.Genders.Contains(gender))
            .Where(item => item.Slot is not (AppearanceSlot.Head or AppearanceSlot.Body))
            .Where(item => item != Tops.None && item != Trousers.None && item != Shoes.None)
            .GroupBy(item => item.Slot)
            .Select(slot => Any([.. slot]));
        return new(
            gender,
            Any(Enum.GetValues<Skin>()),
            Any(Enum.GetValues<Face>()),
            Any(Enum.GetValues<Build>()),
            Any(Enum.GetValues<Dye>()),
            [.. items]
        );
    }

    /// <summary>The same person in a uniform. What they already wore stays on top of it.</summary>
    public Outfit Over(IEnumerable<WardrobeItem> uniform) => this with { Items = [.. uniform, .. Items] };

    public CharAppearance ToAppearance(int weaponAppearanceId)
    {
        var appearance = new CharAppearance
        {
            Gender = Gender,
            Head = AppearanceId.Of(Gender, AppearanceSlot.Head, (int)Face, (int)Skin),
            Body = AppearanceId.Of(Gender, AppearanceSlot.Body, (int)Build, (int)Skin),
            Weapon = weaponAppearanceId,
        };
        // Order matters: the basics go on first, so that a named item, coming later, takes its
        // slot from the default.
        foreach (var item in Basics.Where(basic => basic.Genders.Contains(Gender)).Concat(Items))
        {
            appearance.Wear(item.Id(Gender, Dye));
        }
        return appearance;
    }
}
