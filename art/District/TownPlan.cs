using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Art.District;

/// <summary>
/// Where everything in the home district lies: three streets along x with a row of lots behind each, and two avenues
/// along z. The avenue at x = 0 parts the halves. The camera looks down from the front and a little from the right.
/// </summary>
public static class TownPlan
{
    public const float RoadWidth = 7;
    public const float PavementWidth = 2.5f;

    /// <summary>From the centre line of a road to the lots beside it.</summary>
    public const float Setback = RoadWidth / 2 + PavementWidth;

    public const float FrontStreet = -24;
    public const float MainStreet = 0;
    public const float BackStreet = 24;
    public const float MiddleAvenue = 0;
    public const float EastAvenue = 57;
    public const float WestLane = WestEnd - Setback;
    public const float EastLane = EastEnd + Setback;
    public const float WestEnd = -51;
    public const float EastEnd = 91;

    private const float Low = 7;
    private const float Middling = 10;
    private const float Tall = 14;

    /// <summary>The Euler degrees of the camera, from which buildings are seen: their fronts, roofs and +x walls.</summary>
    public static readonly Vector3 ViewAngles = new(40, -22, 0);

    public static readonly IReadOnlyList<Lot> Lots =
    [
        .. Row(BackStreet, WestEnd, Tall, (Hospital, 15), (MilitaryDepot, 15), (Factory, 15)),
        .. Row(MainStreet, WestEnd, Middling, (Doc, 15), (Gunshop, 15), (Contractor, 15)),
        .. Row(FrontStreet, WestEnd, Low, (Camper, 15), (Pawnshop, 15), (MaterialStorage, 15)),
        .. Row(BackStreet, MiddleAvenue + Setback, Tall, (Bank, 15), (BoxClub, 14), (GentlemenClub, 16)),
        .. Row(MainStreet, MiddleAvenue + Setback, Middling, (Workshop, 13), (Main, 17), (Training, 15)),
        .. Row(
            FrontStreet,
            MiddleAvenue + Setback,
            Low,
            (Customizer, 12),
            (BarberShop, 11),
            (ClothesShop, 11),
            (TattooStudio, 11)
        ),
        .. Row(BackStreet, EastAvenue + Setback, Tall, (StripClub, 14), (Container, 14)),
        .. Row(MainStreet, EastAvenue + Setback, Middling, (Bar, 14), (BettingShop, 14)),
    ];

    public static Lot LotOf(HomeWire.BuildingType type) => Lots.First(lot => lot.Type == type);

    private static IEnumerable<Lot> Row(
        float street,
        float left,
        float maxHeight,
        params (HomeWire.BuildingType Type, float Width)[] lots
    )
    {
        foreach (var (type, width) in lots)
        {
            yield return new Lot(type, new(left + width / 2, 0, street + Setback + Lot.Depth / 2), width, maxHeight);
            left += width;
        }
    }
}
