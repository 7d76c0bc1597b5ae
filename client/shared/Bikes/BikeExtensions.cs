/*
 * Reads, changes, compares and stores the parts of a bike, whose appearance has one record per
 * slot with an item id and a decal id. Nearly everything goes through GetSlotByType and
 * SetSlotByType, which map a slot to its field. Since a part's id contains its slot, methods that
 * take an id find the record themselves. Whole-bike methods walk Slots, so their results share one
 * order and can be matched by position.
 */
using System.Globalization;
using Brask.Core.Utilities;
using Brask.Shared.Bikes.Data;
using Generated.Quarrin.Services.Profile;
using Slot = Generated.Quarrin.Services.Profile.BikeAppearance.Types.Slot;

namespace Brask.Shared.Bikes;

/// <summary>
/// Bikes and the ids of their parts. An id spells type, slot and variance in decimal digits; in a bike, 0 is no part.
/// </summary>
public static class BikeExtensions
{
    /// <summary>
    /// Leaves two digits for the slot and four for the variance: 2,030,015 is type 2, slot 3,
    /// variance 15.
    /// </summary>
    public const int TypeFactor = 1_000_000;
    public const int SlotFactor = 10_000;

    private const char EntrySeparator = '.';
    private const char FieldSeparator = ',';

    /// <summary>
    /// In ascending order of the enum's values. Every value listed here needs a case in
    /// GetSlotByType and SetSlotByType, which throw for a slot they do not know.
    /// </summary>
    public static readonly IReadOnlyList<BikePartSlot> Slots = Enum.GetValues<BikePartSlot>();

    public static PartType ToPartType(this int id) => (PartType)(id / TypeFactor);

    /// <summary>
    /// Cuts off the type, then the variance: 2,030,015 leaves 30,015, and that divided by 10,000 is
    /// 3.
    /// </summary>
    public static BikePartSlot ToSlot(this int id) => (BikePartSlot)(id % TypeFactor / SlotFactor);

    public static int ToVariance(this int id) => id % SlotFactor;

    /// <summary>
    /// Undoes the three methods above: 2, 3 and 15 give 2,030,015. The slot must stay below 100 and
    /// the variance below 10,000, or they run over into the digits before them.
    /// </summary>
    public static int GetBikePartId(PartType type, BikePartSlot slot, int variance) =>
        (int)type * TypeFactor + (int)slot * SlotFactor + variance;

    /// <summary>
    /// Both arrays keep the order of the input. A lookup gives an empty sequence for a key it
    /// lacks, so neither array is null. Whatever is not a decal goes with the items.
    /// </summary>
    public static (int[] ItemIds, int[] DecalIds) ToBikePartIds(this IEnumerable<int> ids)
    {
        var byIsDecal = ids.ToLookup(IsDecal);
        return ([.. byIsDecal[false]], [.. byIsDecal[true]]);
    }

    public static void ForeachSlot(Action<BikePartSlot> action)
    {
        foreach (var slot in Slots)
        {
            action(slot);
        }
    }

    /// <summary>
    /// Visits every slot, with an empty record for one that has none.
    /// </summary>
    public static void ForeachSlot(this BikeAppearance appearance, Action<Slot, BikePartSlot> action) =>
        ForeachSlot(slot => action(appearance.GetSlotByType(slot), slot));

    /// <summary>A slot without a record reads as empty.</summary>
    public static Slot GetSlotByType(this BikeAppearance appearance, BikePartSlot slot) =>
        (
            slot switch
            {
                BikePartSlot.SlotBar => appearance.Bar,
                BikePartSlot.SlotEngine => appearance.Engine,
                BikePartSlot.SlotExhaust => appearance.Exhaust,
                BikePartSlot.SlotFenders => appearance.Fenders,
                BikePartSlot.SlotFilter => appearance.Filter,
                BikePartSlot.SlotFork => appearance.Fork,
                BikePartSlot.SlotFrame => appearance.Frame,
                BikePartSlot.SlotLamp => appearance.Lamp,
                BikePartSlot.SlotSeat => appearance.Seat,
                BikePartSlot.SlotTank => appearance.Tank,
                BikePartSlot.SlotTires => appearance.Tires,
                BikePartSlot.SlotWheels => appearance.Wheels,
                _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, null),
            }
        ).OrDefault();

    /// <summary>
    /// The discard is there only to let a switch expression stand as a statement; the work is in
    /// the assignments.
    /// </summary>
    public static void SetSlotByType(this BikeAppearance appearance, BikePartSlot slot, Slot record) =>
        _ = slot switch
        {
            BikePartSlot.SlotBar => appearance.Bar = record,
            BikePartSlot.SlotEngine => appearance.Engine = record,
            BikePartSlot.SlotExhaust => appearance.Exhaust = record,
            BikePartSlot.SlotFenders => appearance.Fenders = record,
            BikePartSlot.SlotFilter => appearance.Filter = record,
            BikePartSlot.SlotFork => appearance.Fork = record,
            BikePartSlot.SlotFrame => appearance.Frame = record,
            BikePartSlot.SlotLamp => appearance.Lamp = record,
            BikePartSlot.SlotSeat => appearance.Seat = record,
            BikePartSlot.SlotTank => appearance.Tank = record,
            BikePartSlot.SlotTires => appearance.Tires = record,
            BikePartSlot.SlotWheels => appearance.Wheels = record,
            _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, null),
        };

    /// <summary>
    /// Has one entry for each slot, in the order of Slots. An empty slot gives 0, which callers
    /// must skip before looking up a definition.
    /// </summary>
    public static int[] ItemIds(this BikeAppearance appearance) =>
        [.. Slots.Select(slot => appearance.GetSlotByType(slot).ItemId)];

    public static int[] DecalIds(this BikeAppearance appearance) =>
        [.. Slots.Select(slot => appearance.GetSlotByType(slot).DecalId)];

    /// <summary>
    /// Looks only in the slot that the id names, and compares with the decal or the item according
    /// to the id's type.
    /// </summary>
    public static bool HasEquipped(this BikeAppearance appearance, int id)
    {
        var record = appearance.GetSlotByType(id.ToSlot());
        return id == (IsDecal(id) ? record.DecalId : record.ItemId);
    }

    /// <summary>Changes the appearance itself. An item leaves the slot's decal as it is, and a decal its item.</summary>
    public static void SetPart(this BikeAppearance appearance, int id)
    {
        var record = appearance.GetSlotByType(id.ToSlot());
        if (IsDecal(id))
        {
            record.DecalId = id;
        }
        else
        {
            record.ItemId = id;
        }
        // Matters for a slot that had no record: the empty one that was read in its place joins
        // the appearance only here.
        appearance.SetSlotByType(id.ToSlot(), record);
    }

    /// <summary>The wanted ids that differ; 0 for a decal that is taken off.</summary>
    public static List<int> DifferenceTo(this BikeAppearance current, BikeAppearance wanted) =>
        [.. PartIds(current).Zip(PartIds(wanted)).Where(ids => ids.First != ids.Second).Select(ids => ids.Second)];

    /// <summary>
    /// An item can go on any bike. A decal is tried against the item now in its slot, in a
    /// temporary record that leaves the appearance untouched.
    /// </summary>
    public static bool CanEquipPart(this BikeAppearance appearance, int id) =>
        id.ToPartType() == PartType.Item
        || CanDecalBeDisplayed(new Slot { ItemId = appearance.GetSlotByType(id.ToSlot()).ItemId, DecalId = id });

    /// <summary>A decal that was painted for particular meshes fits only the items that have one of them.</summary>
    public static bool CanDecalBeDisplayed(this Slot record)
    {
        var textures = AssetBundleUtils.GetBikeDecalDef(record.DecalId).MeshSpecificTextures;
        // Without mesh-specific textures a decal fits every item; otherwise one matching mesh is
        // enough, even if the item has others.
        return textures.Length == 0
            || textures.Any(entry =>
                AssetBundleUtils.GetBikeItemDef(record.ItemId).Meshes.Any(mesh => mesh.Equals(entry.BikeMeshDef))
            );
    }

    /// <summary>
    /// The key holds the slot's number, as in "bike.slot.3", so renumbering the enum would change
    /// the texts while renaming its members would not.
    /// </summary>
    public static string Localize(this BikePartSlot slot) => Localizer.Get($"bike.slot.{(int)slot}");

    public static string LocalizeSingular(this PartType type) => Localizer.Get($"bike.parttype.{(int)type}.singular");

    public static string LocalizePlural(this PartType type) => Localizer.Get($"bike.parttype.{(int)type}.plural");

    /// <summary>The form in which bundles hold a bike: "slot,item,decal" for each slot, joined by dots.</summary>
    public static string Stringify(this BikeAppearance appearance) =>
        string.Join(
            EntrySeparator,
            from slot in Slots
            let record = appearance.GetSlotByType(slot)
            select string.Join(FieldSeparator, (int)slot, record.ItemId, record.DecalId)
        );

    /// <summary>
    /// Reads what Stringify writes: "3,2030015,0" puts item 2,030,015 without a decal into slot 3.
    /// Slots that are not mentioned stay without a record, and a later entry for the same slot
    /// replaces an earlier one. Empty text throws, because Split still returns one empty entry,
    /// which is no number.
    /// </summary>
    public static BikeAppearance ToBikeAppearance(this string text)
    {
        var appearance = new BikeAppearance();
        foreach (var entry in text.Split(EntrySeparator))
        {
            var fields = Array.ConvertAll(
                entry.Split(FieldSeparator),
                field => int.Parse(field, CultureInfo.InvariantCulture)
            );
            appearance.SetSlotByType((BikePartSlot)fields[0], new Slot { ItemId = fields[1], DecalId = fields[2] });
        }
        return appearance;
    }

    private static bool IsDecal(int id) => id.ToPartType() == PartType.Decal;

    /// <summary>
    /// Gives item, then decal, slot by slot, so that DifferenceTo compares like with like. If only
    /// a decal was taken off, the pairs differ in one place and the result is a single 0.
    /// </summary>
    private static IEnumerable<int> PartIds(BikeAppearance appearance) =>
        Slots.Select(appearance.GetSlotByType).SelectMany(record => new[] { record.ItemId, record.DecalId });
}
