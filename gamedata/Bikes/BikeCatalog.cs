/*
 * Builds the catalogue of bike parts and decals from compact rows, and assembles bikes from it.
 * ItemsOf and DecalsOf turn a row's position into its id and, with its price, into its
 * availability, so row order is data here. Item and Decal look up a known entry, while DefaultBike
 * and Assemble produce the BikeAppearance message.
 */
using Generated.Quarrin.Services.Profile;
using static Brask.GameData.Bikes.BikeFinish;
using static Generated.Quarrin.Services.Profile.BikePartSlot;
using Availability = Generated.Quarrin.Game.ItemAvailability;

namespace Brask.GameData.Bikes;

/// <summary>
/// Every bike part: three shapes per slot, in several finishes. A slot's first item is on the bike that everyone starts
/// with, and its golden item can only be won. An id follows from the position in its slot, so add new parts at the end.
/// </summary>
public static class BikeCatalog
{
    /// <summary>
    /// Added to decal ids to keep them apart from item ids, which stay below a million while slot
    /// numbers are under 100.
    /// </summary>
    private const int DecalBase = 1_000_000;
    /// <summary>
    /// Leaves each slot 9,999 ids before it would run into the next slot's range.
    /// </summary>
    private const int SlotFactor = 10_000;

    public static IReadOnlyList<BikePartSlot> Slots { get; } = Enum.GetValues<BikePartSlot>();

    /// <summary>
    /// Rows hold shape, finish and price. A price of 0 makes the first row of a slot free, but any
    /// later row obtainable only by winning it.
    /// </summary>
    public static IReadOnlyList<BikeItem> Items { get; } =
    [
        .. ItemsOf(
            SlotBar,
            ("PullBackBar", Steel, 0),
            ("DragBar", Black, 15),
            ("ApeHanger", Chrome, 40),
            ("ApeHanger", Gold, 0),
            ("DragBar", Chrome, 25)
        ),
        .. ItemsOf(
            SlotEngine,
            ("SingleCylinder", Steel, 0),
            ("VTwin", Chrome, 40),
            ("BlownVTwin", Black, 90),
            ("BlownVTwin", Gold, 0),
            ("VTwin", Black, 50)
        ),
        .. ItemsOf(
            SlotExhaust,
            ("ShortMuffler", Rust, 0),
            ("ShotgunPipes", Chrome, 25),
            ("UpsweptFishtails", Chrome, 60),
            ("UpsweptFishtails", Gold, 0),
            ("ShotgunPipes", Black, 30)
        ),
        .. ItemsOf(
            SlotFenders,
            ("RoadFenders", Black, 0),
            ("BobbedFenders", Red, 20),
            ("DeepSkirtFenders", Teal, 45),
            ("DeepSkirtFenders", Gold, 0),
            ("BobbedFenders", Orange, 20),
            ("DeepSkirtFenders", Cream, 45)
        ),
        .. ItemsOf(
            SlotFilter,
            ("RoundCover", Steel, 0),
            ("ConeFilter", Red, 10),
            ("BirdCatcherScoop", Chrome, 30),
            ("BirdCatcherScoop", Gold, 0)
        ),
        .. ItemsOf(
            SlotFork,
            ("TelescopicFork", Steel, 0),
            ("SpringerFork", Black, 35),
            ("GirderFork", Chrome, 60),
            ("GirderFork", Gold, 0),
            ("SpringerFork", Chrome, 45)
        ),
        .. ItemsOf(
            SlotFrame,
            ("SwingArmFrame", Black, 0),
            ("HardtailFrame", Red, 40),
            ("GooseneckFrame", Chrome, 80),
            ("GooseneckFrame", Gold, 0),
            ("HardtailFrame", Black, 40)
        ),
        .. ItemsOf(
            SlotLamp,
            ("RoundLamp", Steel, 0),
            ("CagedLamp", Black, 15),
            ("StackedTwinLamps", Chrome, 35),
            ("StackedTwinLamps", Gold, 0)
        ),
        .. ItemsOf(
            SlotSeat,
            ("BenchSeat", BlackLeather, 0),
            ("SprungSoloSaddle", BrownLeather, 20),
            ("SissyBarSeat", BlackLeather, 45),
            ("SissyBarSeat", Gold, 0),
            ("SprungSoloSaddle", Red, 25)
        ),
        .. ItemsOf(
            SlotTank,
            ("TeardropTank", Red, 0),
            ("PeanutTank", Orange, 25),
            ("CoffinTank", Black, 60),
            ("CoffinTank", Gold, 0),
            ("TeardropTank", Teal, 15),
            ("TeardropTank", Black, 15),
            ("PeanutTank", Cream, 25)
        ),
        .. ItemsOf(
            SlotTires,
            ("RoadTires", Rubber, 0),
            ("KnobbyTires", Rubber, 20),
            ("SidewallTires", Cream, 35),
            ("SidewallTires", Gold, 0)
        ),
        .. ItemsOf(
            SlotWheels,
            ("WireSpokes", Steel, 0),
            ("FiveSpokeMags", Black, 30),
            ("SawBladeDiscs", Chrome, 70),
            ("SawBladeDiscs", Gold, 0),
            ("FiveSpokeMags", Red, 35)
        ),
    ];

    /// <summary>
    /// Only tank and fenders take decals. Plain comes first in both, which makes it the free one
    /// that DefaultBike picks.
    /// </summary>
    public static IReadOnlyList<BikeDecal> Decals { get; } =
    [
        .. DecalsOf(
            SlotTank,
            (DecalMotif.Plain, 0),
            (DecalMotif.Flames, 30),
            (DecalMotif.Pinstripes, 15),
            (DecalMotif.Checkers, 20),
            (DecalMotif.WingedSkull, 45),
            (DecalMotif.GroupLogo, 25)
        ),
        .. DecalsOf(
            SlotFenders,
            (DecalMotif.Plain, 0),
            (DecalMotif.Flames, 20),
            (DecalMotif.Pinstripes, 10),
            (DecalMotif.Checkers, 15)
        ),
    ];

    /// <summary>The twelve golden items: as one reward, a whole bike.</summary>
    public static IEnumerable<BikeItem> GoldenBike => Items.Where(item => item.Finish == Gold);

    /// <summary>
    /// Throws unless exactly one item matches, so a slot must not repeat a pair of shape and
    /// finish, and a misspelt shape fails here instead of returning null.
    /// </summary>
    public static BikeItem Item(BikePartSlot slot, string shape, BikeFinish finish) =>
        Items.Single(item => item.Slot == slot && item.Shape == shape && item.Finish == finish);

    /// <summary>
    /// Throws for a slot without decals and for a motif the slot lacks, such as WingedSkull on the
    /// fenders.
    /// </summary>
    public static BikeDecal Decal(BikePartSlot slot, DecalMotif motif) =>
        Decals.Single(decal => decal.Slot == slot && decal.Motif == motif);

    /// <summary>
    /// Takes the first row of each slot, so moving another row to the top changes the starting
    /// bike. Slots without decals get decal id 0.
    /// </summary>
    public static BikeAppearance DefaultBike() =>
        Assemble(slot =>
            (Items.First(item => item.Slot == slot).Id, Decals.FirstOrDefault(decal => decal.Slot == slot)?.Id ?? 0)
        );

    /// <summary>
    /// Asks partsOf once for each of the twelve slots and copies the ids unchecked; the caller must
    /// supply ids that fit the slot. A new slot needs its own line here, or it would be missing
    /// from the assembled bikes.
    /// </summary>
    public static BikeAppearance Assemble(Func<BikePartSlot, (int ItemId, int DecalId)> partsOf)
    {
        return new BikeAppearance
        {
            Bar = Mount(SlotBar),
            Engine = Mount(SlotEngine),
            Exhaust = Mount(SlotExhaust),
            Fenders = Mount(SlotFenders),
            Filter = Mount(SlotFilter),
            Fork = Mount(SlotFork),
            Frame = Mount(SlotFrame),
            Lamp = Mount(SlotLamp),
            Seat = Mount(SlotSeat),
            Tank = Mount(SlotTank),
            Tires = Mount(SlotTires),
            Wheels = Mount(SlotWheels),
        };

        BikeAppearance.Types.Slot Mount(BikePartSlot slot)
        {
            var (itemId, decalId) = partsOf(slot);
            return new() { ItemId = itemId, DecalId = decalId };
        }
    }

    /// <summary>
    /// The index counts from 0 within the slot. In the engine rows, the black BlownVTwin has index
    /// 2, so its id is the slot number times 10,000 plus 3, and its price of 90 puts it in the
    /// shop. Inserting a row above it would shift its id to one that now belongs to another part.
    /// </summary>
    private static IEnumerable<BikeItem> ItemsOf(
        BikePartSlot slot,
        params (string Shape, BikeFinish Finish, int Price)[] rows
    ) =>
        rows.Select(
            (row, index) =>
                new BikeItem(
                    ItemId(slot, index),
                    slot,
                    row.Shape,
                    row.Finish,
                    AvailabilityOf(index, row.Price),
                    row.Price
                )
        );

    /// <summary>
    /// Decals count from their own first row, separately from the slot's items. The tank's Flames,
    /// at index 1, gets 1,000,000 plus the tank's slot number times 10,000 plus 2.
    /// </summary>
    private static IEnumerable<BikeDecal> DecalsOf(BikePartSlot slot, params (DecalMotif Motif, int Price)[] rows) =>
        rows.Select(
            (row, index) =>
                new BikeDecal(
                    DecalBase + ItemId(slot, index),
                    slot,
                    row.Motif,
                    AvailabilityOf(index, row.Price),
                    row.Price
                )
        );

    // Counted from 1, since the bar's first id would otherwise be 0, which means "no part".
    private static int ItemId(BikePartSlot slot, int index) => (int)slot * SlotFactor + index + 1;

    /// <summary>
    /// Position is tested before price, so a slot's first row is free even if it has a price. After
    /// that, 15 means Shop and 0 means Game, as for the golden ApeHanger; leaving a later row at 0
    /// takes it out of the shop.
    /// </summary>
    private static Availability AvailabilityOf(int index, int price) =>
        index == 0 ? Availability.Always
        : price > 0 ? Availability.Shop
        : Availability.Game;
}
