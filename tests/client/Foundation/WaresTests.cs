/*
 * Checks arithmetic and comparison on vectors of four wares, which the Wares helper builds in the
 * order money, material, munition, medicine.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Generated.Quarrin.Game;
using static Generated.Quarrin.Services.Home.WareType;

namespace Brask.Client.Tests.Foundation;

public sealed class WaresTests
{
    [Fact]
    public void ArithmeticWorksWareByWareAndLeavesItsOperandsAlone()
    {
        var stock = Wares(10, 20, 30, 40);
        Assert.Equal(Wares(9, 18, 27, 36), stock.Sub(Wares(1, 2, 3, 4)));
        // Each ware is held between its own limits: 10 rises to 15, 20 stays, 30 drops to 25 and
        // 40 drops to 0.
        Assert.Equal(Wares(15, 20, 25, 0), stock.Bound(Wares(15, 0, 0, 0), Wares(99, 99, 25, 0)));
        Assert.Equal(Wares(15, 30, 45, 60), WaresVectorUtility.Sum(stock, stock.Scale(0.5f)));
        Assert.Equal((100, 0), (stock.Sum(), WaresVector.Zero.Sum()));
        // Adding to None changes no ware. Stock still has its first amounts here, so no call above
        // has altered it.
        Assert.Equal(Wares(10, 20, 25, 40), stock.SubWare(Munition, 5).AddWare(None, 5));
    }

    [Fact]
    public void TheToleranceCountsOnlyWhenAllWaresAreEqual()
    {
        var price = Wares(5, 5, 0, 0);
        // All wares are equal within the tolerance, so the tiny shortfall passes. With money at 10
        // below, the vectors differ, and the same shortfall counts.
        Assert.True(Wares(5, 5 - 1e-9, 0, 0).AllGreaterEqual(price));
        Assert.False(Wares(10, 5 - 1e-9, 0, 0).AllGreaterEqual(price));
        // The limit for empty lies between these two amounts.
        Assert.Equal((true, false), (Wares(0, 5e-8, 0, 0).IsEmpty(), Wares(0, 2e-7, 0, 0).IsEmpty()));
        Assert.Equal(
            (true, false),
            (Wares(3, 0, 0, 0).HasOnlyOfType(Money), Wares(3, 0, 0, 1e-6).HasOnlyOfType(Money))
        );
    }

    /// <summary>
    /// 1.2345 s is 1234.5 ms, which rounds up.
    /// </summary>
    [Fact]
    public void ADurationInSecondsIsRoundedToMilliseconds() =>
        Assert.Equal(1235, new Costs(WaresVector.Zero, 1.2345f).Duration.TotalMilliseconds);

    private static WaresVector Wares(double money, double material, double munition, double medicine) =>
        new()
        {
            Money = money,
            Material = material,
            Munition = munition,
            Medicine = medicine,
        };
}
