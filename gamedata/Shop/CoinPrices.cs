using Generated.Quarrin.Game;

namespace Brask.GameData.Shop;

/// <summary>What time and missing wares cost in coins. The client works out the same prices from the same numbers.</summary>
public static class CoinPrices
{
    public const int PerHour = 60;
    public const int SkipBattle = 2;

    public static WaresVector MinHourlyProduction =>
        new()
        {
            Money = 1200,
            Material = 600,
            Munition = 400,
            Medicine = 400,
        };

    /// <summary>The price of skipping a wait. One that is over is free.</summary>
    public static int OfTime(TimeSpan remaining) => OfHours(Math.Max(remaining.TotalHours, 0));

    /// <summary>The price of the time that the district would take to make the wares, one after the other.</summary>
    public static int OfWares(WaresVector missing, WaresVector hourlyProduction)
    {
        var least = MinHourlyProduction;
        return OfHours(
            missing.Money / Math.Max(hourlyProduction.Money, least.Money)
                + missing.Material / Math.Max(hourlyProduction.Material, least.Material)
                + missing.Munition / Math.Max(hourlyProduction.Munition, least.Munition)
                + missing.Medicine / Math.Max(hourlyProduction.Medicine, least.Medicine)
        );
    }

    private static int OfHours(double hours) => (int)Math.Ceiling(hours * PerHour);
}
