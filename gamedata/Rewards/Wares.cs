/*
 * Does arithmetic on the four wares one by one, leaving its inputs unchanged. The operations on
 * vectors go through Zip, which combines matching amounts and builds the result with Of; Total
 * adds the four up, and Covers is put together from Without and Total.
 */
using Generated.Quarrin.Game;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.GameData.Rewards;

/// <summary>Arithmetic on amounts of the four wares. Every operation returns a new vector.</summary>
public static class Wares
{
    public static WaresVector Of(double money = 0, double material = 0, double munition = 0, double medicine = 0) =>
        new()
        {
            Money = money,
            Material = material,
            Munition = munition,
            Medicine = medicine,
        };

    /// <summary>
    /// A ware type outside these four gives a vector of zeros instead of an exception.
    /// </summary>
    public static WaresVector Of(WareType ware, double amount) =>
        ware switch
        {
            WareType.Money => Of(money: amount),
            WareType.Material => Of(material: amount),
            WareType.Munition => Of(munition: amount),
            WareType.Medicine => Of(medicine: amount),
            _ => Of(),
        };

    /// <summary>
    /// Starts from zeros, so an empty sequence sums to zeros.
    /// </summary>
    public static WaresVector Sum(IEnumerable<WaresVector> vectors) => vectors.Aggregate(Of(), Plus);

    public static WaresVector Plus(this WaresVector left, WaresVector right) => left.Zip(right, (a, b) => a + b);

    /// <summary>What is left of each ware, and never less than nothing.</summary>
    public static WaresVector Without(this WaresVector left, WaresVector right) =>
        left.Zip(right, (a, b) => Math.Max(0, a - b));

    public static WaresVector AtMost(this WaresVector left, WaresVector right) => left.Zip(right, Math.Min);

    /// <summary>
    /// Zip wants two vectors, so this one is paired with itself and the second amount ignored.
    /// </summary>
    public static WaresVector Times(this WaresVector vector, double factor) => vector.Zip(vector, (a, _) => a * factor);

    public static WaresVector Floored(this WaresVector vector) => vector.Zip(vector, (a, _) => Math.Floor(a));

    public static double Total(this WaresVector vector) =>
        vector.Money + vector.Material + vector.Munition + vector.Medicine;

    /// <summary>
    /// Without stops at zero for each ware, so a surplus of one can't pay for another: 500 money
    /// and no material against a cost of 100 money and 50 material leaves 50, so the answer is
    /// false.
    /// </summary>
    public static bool Covers(this WaresVector stock, WaresVector cost) => cost.Without(stock).Total() == 0;

    /// <summary>
    /// Of takes the results by position, so their order must match its parameters.
    /// </summary>
    public static WaresVector Zip(this WaresVector left, WaresVector right, Func<double, double, double> combine) =>
        Of(
            combine(left.Money, right.Money),
            combine(left.Material, right.Material),
            combine(left.Munition, right.Munition),
            combine(left.Medicine, right.Medicine)
        );
}
