using System.Globalization;
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Generated.Quarrin.Game;
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Core.Services.Character;

/// <summary>
/// Appearances and their ids. An id spells gender, slot, mesh and texture in decimal digits; 0 is an empty slot.
/// </summary>
public static class CharacterExtensions
{
    public const int GenderFactor = 10_000_000;
    public const int SlotFactor = 100_000;
    public const int MeshFactor = 100;
    public const int PlayerFaction = 1;

    private const char Separator = '.';

    /// <summary>Every slot but the weapon.</summary>
    public static readonly IReadOnlyList<AppearanceSlot> AllVisualSlots =
    [
        Body,
        Hair,
        Beard,
        Makeup,
        Head,
        HeadGear,
        Eyes,
        Torso,
        Glasses,
        Tattoo,
        Hands,
        Accessories,
        Legs,
        Feet,
        Vest,
    ];

    /// <summary>The slots whose meshes come in several textures.</summary>
    public static readonly IReadOnlySet<AppearanceSlot> AllColoredSlots = new HashSet<AppearanceSlot>
    {
        Body,
        Hair,
        Beard,
        Head,
    };

    /// <summary>Shared: change a clone.</summary>
    public static readonly CharAppearance DefaultMale = DefaultOf(Gender.Male, without: Makeup);

    /// <inheritdoc cref="DefaultMale"/>
    public static readonly CharAppearance DefaultFemale = DefaultOf(Gender.Female, without: Beard);

    // Bundles hold appearances as text, so this order is a file format.
    private static readonly AppearanceSlot[] TextOrder =
    [
        Body,
        Hair,
        Beard,
        Makeup,
        Head,
        HeadGear,
        Eyes,
        Torso,
        Glasses,
        Tattoo,
        Vest,
        Hands,
        Accessories,
        Legs,
        Feet,
        Weapon,
    ];

    private static readonly CharKind[] KindsByImportance =
    [
        CharKind.Avatar,
        CharKind.Boss,
        CharKind.Char,
        CharKind.Add,
    ];

    public static int ComposeId(Gender gender, AppearanceSlot slot, int meshId, int textureId) =>
        (int)gender * GenderFactor + (int)slot * SlotFactor + meshId * MeshFactor + textureId;

    public static Gender ToGender(this int id) => (Gender)(id / GenderFactor);

    public static AppearanceSlot ToAppearanceSlot(this int id) => (AppearanceSlot)(id.IgnoreGender() / SlotFactor);

    public static int ToMeshId(this int id) => id % SlotFactor / MeshFactor;

    public static int IgnoreGender(this int id) => id % GenderFactor;

    public static int AddGenderFactor(this int id, CharAppearance appearance) =>
        id + (int)appearance.Gender * GenderFactor;

    /// <summary>The id that wardrobe and prices go by: all colours of one hair style or beard are one item.</summary>
    public static int ToItemId(this int appearanceId) =>
        appearanceId.ToAppearanceSlot() is Hair or Beard ? appearanceId / MeshFactor * MeshFactor : appearanceId;

    public static int GetSelectedItemId(this CharAppearance appearance, AppearanceSlot slot) =>
        slot switch
        {
            Head => appearance.Head,
            HeadGear => appearance.HeadGear,
            Hair => appearance.Hair,
            Beard => appearance.Beard,
            Makeup => appearance.Makeup,
            Eyes => appearance.Eyes,
            Glasses => appearance.Glasses,
            Body => appearance.Body,
            Torso => appearance.Torso,
            Hands => appearance.Hands,
            Legs => appearance.Legs,
            Feet => appearance.Feet,
            Accessories => appearance.Accessories,
            Vest => appearance.Vest,
            Tattoo => appearance.Tattoo,
            Weapon => appearance.Weapon,
            _ => throw IllegalSlot(slot),
        };

    /// <summary>Changes the appearance itself, and returns it.</summary>
    public static CharAppearance ChangeSlot(this CharAppearance appearance, AppearanceSlot slot, int id)
    {
        _ = slot switch
        {
            Head => appearance.Head = id,
            HeadGear => appearance.HeadGear = id,
            Hair => appearance.Hair = id,
            Beard => appearance.Beard = id,
            Makeup => appearance.Makeup = id,
            Eyes => appearance.Eyes = id,
            Glasses => appearance.Glasses = id,
            Body => appearance.Body = id,
            Torso => appearance.Torso = id,
            Hands => appearance.Hands = id,
            Legs => appearance.Legs = id,
            Feet => appearance.Feet = id,
            Accessories => appearance.Accessories = id,
            Vest => appearance.Vest = id,
            Tattoo => appearance.Tattoo = id,
            Weapon => appearance.Weapon = id,
            _ => throw IllegalSlot(slot),
        };
        return appearance;
    }

    /// <summary>Changes the appearance itself, and returns it. It takes the gender of the first id.</summary>
    public static CharAppearance ApplyAppearanceIds(this CharAppearance appearance, int[] appearanceIds)
    {
        if (appearanceIds.Length == 0)
        {
            throw new ArgumentException("Added AppearanceIds were empty");
        }
        appearance.Gender = appearanceIds[0].ToGender();
        foreach (var id in appearanceIds)
        {
            appearance.ChangeSlot(id.ToAppearanceSlot(), id);
        }
        return appearance;
    }

    public static int[] ToAppearanceIds(this CharAppearance appearance) =>
        [.. AllVisualSlots.Select(appearance.GetSelectedItemId).Where(id => id != 0)];

    /// <summary>The new ids of the visual slots that differ; 0 for a slot that was emptied.</summary>
    public static int[] DifferenceTo(this CharAppearance appearance, CharAppearance newAppearance) =>
        [
            .. AllVisualSlots
                .Where(slot => appearance.GetSelectedItemId(slot) != newAppearance.GetSelectedItemId(slot))
                .Select(newAppearance.GetSelectedItemId),
        ];

    public static string Stringify(this CharAppearance appearance) =>
        string.Join(Separator, TextOrder.Select(appearance.GetSelectedItemId).Prepend((int)appearance.Gender));

    /// <summary>Reads the text form; whatever follows its last number, a trailing dot or words, is ignored.</summary>
    public static CharAppearance ToAppearance(this string appearanceString)
    {
        // The gender and one number a slot; the rest of the text stays in one last piece, never read.
        var pieces = appearanceString.Split(Separator, TextOrder.Length + 2);
        int Value(int index) => int.Parse(pieces[index], CultureInfo.InvariantCulture);
        var appearance = new CharAppearance { Gender = (Gender)Value(0) };
        foreach (var (index, slot) in TextOrder.Index())
        {
            appearance.ChangeSlot(slot, Value(index + 1));
        }
        return appearance;
    }

    /// <summary>The character that stands for a party: the highest of the most important kind.</summary>
    public static BattleWire.Char GetMostImportantChar(this IEnumerable<BattleWire.Char> characters)
    {
        var byKind = characters.ToLookup(character => character.CharKind);
        return KindsByImportance
                .SelectMany(kind => byKind[kind].OrderByDescending(character => character.Level))
                .FirstOrDefault()
            ?? throw new InvalidOperationException("No important character found.");
    }

    public static string Localize(this CharClass clazz) => Localizer.Get($"characterclasses.{clazz.ToKey()}");

    public static string Localize(this CharacterWire.TraitFlag traitFlag) =>
        Localizer.Get($"character.{traitFlag.ToKey()}");

    public static string LocalizeDescription(this CharacterWire.TraitFlag traitFlag) =>
        Localizer.Get($"character.{traitFlag.ToKey()}.description");

    private static CharAppearance DefaultOf(Gender gender, AppearanceSlot without)
    {
        var appearance = new CharAppearance { Gender = gender };
        foreach (var slot in AllVisualSlots.Where(slot => slot != without))
        {
            appearance.ChangeSlot(slot, ComposeId(gender, slot, meshId: 0, textureId: 1));
        }
        appearance.Vest = ComposeId(gender, Vest, meshId: 1, textureId: 3);
        appearance.Weapon = ComposeId(Gender.Unisex, Weapon, meshId: 0, textureId: 1);
        return appearance;
    }

    private static ArgumentOutOfRangeException IllegalSlot(AppearanceSlot slot) =>
        new(nameof(slot), slot, "illegal slot");
}
