/*
 * Does arithmetic, comparison and text output on amounts of the four wares. The arithmetic goes
 * through Combine, which builds a new vector, while AddWare and SubWare change the one they are
 * given. Comparisons go through All and Any, which walk the Wares array and read each amount with
 * GetValueByType. The text methods take the wares above zero from GetWareTypes and join a
 * shortened number with an icon for each. A new ware has to be added to the array, Combine, Sum,
 * AddWare and GetValueByType alike.
 */
using Brask.Core.Utilities;
using Generated.Quarrin.Game;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Core.Extensions;

public static class WaresVectorExtension
{
    /// <summary>Amounts closer together than this are equal.</summary>
    public const double Epsilon = 1e-7;

    /// <summary>
    /// The order here is the order in which GetWareTypes lists the wares, and so the order in the
    /// cost texts.
    /// </summary>
    private static readonly WareType[] Wares =
    [
        WareType.Money,
        WareType.Material,
        WareType.Munition,
        WareType.Medicine,
    ];

    /// <summary>Which icon stands for a ware, and on which side of the amount.</summary>
    public enum SpriteStyle
    {
        FlatAppended,
        FlatPrepended,
        ThreeDimensionalAppended,
        ThreeDimensionalPrepended,
    }

    public static WaresVector Add(this WaresVector left, WaresVector right) => Combine(left, right, (a, b) => a + b);

    public static WaresVector Sub(this WaresVector left, WaresVector right) => Combine(left, right, (a, b) => a - b);

    /// <summary>
    /// The float factor is widened to double and brings its rounding along: 1000 scaled by 0.1f
    /// gives about 100.0000015, which is further from 100 than Epsilon allows.
    /// </summary>
    public static WaresVector Scale(this WaresVector wares, float factor) =>
        Combine(wares, wares, (amount, _) => amount * factor);

    /// <summary>Each amount rounded down, as the server rounds a price.</summary>
    public static WaresVector Floored(this WaresVector wares) =>
        Combine(wares, wares, (amount, _) => Math.Floor(amount));

    /// <summary>
    /// Divides as doubles, so a zero in the right vector does not throw: 5 / 0 gives infinity and 0
    /// / 0 gives NaN.
    /// </summary>
    public static WaresVector Divide(this WaresVector left, WaresVector right) => Combine(left, right, (a, b) => a / b);

    public static WaresVector Min(this WaresVector left, WaresVector right) => Combine(left, right, Math.Min);

    public static WaresVector Max(this WaresVector left, WaresVector right) => Combine(left, right, Math.Max);

    /// <summary>
    /// The upper bound is applied last and wins if the bounds cross: with low 5 and high 3 the
    /// result is 3.
    /// </summary>
    public static WaresVector Bound(this WaresVector wares, WaresVector low, WaresVector high) =>
        wares.Max(low).Min(high);

    /// <summary>Changes the vector itself, so never call it on a shared one or on a model's.</summary>
    public static WaresVector AddWare(this WaresVector wares, WareType type, double amount)
    {
        // A type outside these four, such as None, leaves the vector unchanged without an error,
        // whereas GetValueByType throws for it.
        switch (type)
        {
            case WareType.Money:
                wares.Money += amount;
                break;
            case WareType.Material:
                wares.Material += amount;
                break;
            case WareType.Munition:
                wares.Munition += amount;
                break;
            case WareType.Medicine:
                wares.Medicine += amount;
                break;
        }
        // This is the same instance that came in, returned so that calls can be chained.
        return wares;
    }

    /// <inheritdoc cref="AddWare"/>
    public static WaresVector SubWare(this WaresVector wares, WareType type, double amount) =>
        wares.AddWare(type, -amount);

    public static double Sum(this WaresVector wares) => wares.Money + wares.Material + wares.Munition + wares.Medicine;

    public static double GetValueByType(this WaresVector wares, WareType type) =>
        type switch
        {
            WareType.Money => wares.Money,
            WareType.Material => wares.Material,
            WareType.Munition => wares.Munition,
            WareType.Medicine => wares.Medicine,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>
    /// The limit itself is excluded. NaN equals nothing here, and neither do two infinities,
    /// because their difference is NaN.
    /// </summary>
    public static bool floatEquals(double a, double b) => Math.Abs(a - b) < Epsilon;

    /// <summary>
    /// Works within the tolerance, so a remainder of 5e-8 left by rounding still counts as empty. A
    /// debt of -5 does not.
    /// </summary>
    public static bool IsEmpty(this WaresVector wares) => wares.AllEqual(WaresVector.Zero);

    public static bool AllEqual(this WaresVector left, WaresVector right) => All(left, right, floatEquals);

    public static bool AnyEqual(this WaresVector left, WaresVector right) => Any(left, right, floatEquals);

    /// <summary>
    /// Strict and without tolerance: one ware that is merely equal makes this false.
    /// </summary>
    public static bool AllGreater(this WaresVector left, WaresVector right) => All(left, right, (a, b) => a > b);

    /// <summary>The tolerance counts only when all four wares are equal within it.</summary>
    public static bool AllGreaterEqual(this WaresVector left, WaresVector right) =>
        All(left, right, (a, b) => a >= b) || left.AllEqual(right);

    /// <summary>
    /// Swaps the operands and has no tolerance, so it is not the opposite of AllGreaterEqual. With
    /// 0.99999995 money against 1 and the other wares equal, both are true.
    /// </summary>
    public static bool AnySmaller(this WaresVector left, WaresVector right) => right.AnyGreater(left);

    public static bool AnyGreater(this WaresVector left, WaresVector right) => Any(left, right, (a, b) => a > b);

    /// <summary>
    /// Here the tolerance works for each ware by itself, unlike in AllGreaterEqual: 0.99999995
    /// against 1 is enough, whatever the other three are.
    /// </summary>
    public static bool AnyGreaterEqual(this WaresVector left, WaresVector right) =>
        Any(left, right, (a, b) => a >= b) || left.AnyEqual(right);

    /// <summary>
    /// Compares the net sum of the other three with zero, which presumes that no amount is
    /// negative; 3 and -3 among them would cancel out.
    /// </summary>
    public static bool HasOnlyOfType(this WaresVector wares, WareType type)
    {
        var amount = wares.GetValueByType(type);
        return amount > Epsilon && wares.Sum() - amount <= Epsilon;
    }

    /// <summary>The wares of which there is more than nothing.</summary>
    public static List<WareType> GetWareTypes(this WaresVector wares, params WareType[] exclude) =>
        [.. Wares.Except(exclude).Where(type => wares.GetValueByType(type) > 0)];

    public static string ToCostString(
        this WaresVector wares,
        WareType type,
        SpriteStyle spriteStyle = SpriteStyle.FlatAppended
    )
    {
        // Throws for None here already, before an icon is looked up.
        var amount = Utils.ShortNum(wares.GetValueByType(type));
        return spriteStyle switch
        {
            SpriteStyle.FlatAppended => amount.AppendSprite(type.GetTextSpriteIndex(useFlatSprite: true)),
            SpriteStyle.FlatPrepended => amount.PrependSprite(type.GetTextSpriteIndex(useFlatSprite: true)),
            SpriteStyle.ThreeDimensionalAppended => amount.AppendSprite(type.GetTextSpriteIndex(useFlatSprite: false)),
            SpriteStyle.ThreeDimensionalPrepended => amount.PrependSprite(
                type.GetTextSpriteIndex(useFlatSprite: false)
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(spriteStyle), spriteStyle, null),
        };
    }

    /// <summary>
    /// Wares at zero or below are left out, so an empty vector gives an empty string. With
    /// prependMoney, 5 money and 2 medicine put the icon before the 5 but after the 2.
    /// </summary>
    public static string ToSimpleString(this WaresVector wares, bool prependMoney = false, string separator = " ")
    {
        return string.Join(separator, wares.GetWareTypes().Select(type => wares.ToCostString(type, StyleOf(type))));

        SpriteStyle StyleOf(WareType type) =>
            prependMoney && type == WareType.Money ? SpriteStyle.FlatPrepended : SpriteStyle.FlatAppended;
    }

    public static string ToWaresString(this WaresVector wares, string separator = " ") =>
        string.Join(
            separator,
            wares.GetWareTypes().Select(type => wares.ToCostString(type, SpriteStyle.ThreeDimensionalAppended))
        );

    public static TextSpriteIndex GetTextSpriteIndex(this WareType type, bool useFlatSprite)
    {
        var sprites = useFlatSprite ? StringExtensions.WareToSpriteFlat : StringExtensions.WareToSprite3D;
        if (sprites.TryGetValue(type, out var sprite))
        {
            return sprite;
        }
        // None is allowed to have no icon. Any other type missing from the table throws, so a new
        // ware needs an entry in both tables.
        return type == WareType.None
            ? TextSpriteIndex.None
            : throw new ArgumentOutOfRangeException(nameof(type), type, null);
    }

    /// <summary>
    /// Leaves both operands untouched. Operations on a single vector pass it twice and ignore the
    /// second amount.
    /// </summary>
    private static WaresVector Combine(WaresVector left, WaresVector right, Func<double, double, double> combine) =>
        new()
        {
            Money = combine(left.Money, right.Money),
            Material = combine(left.Material, right.Material),
            Munition = combine(left.Munition, right.Munition),
            Medicine = combine(left.Medicine, right.Medicine),
        };

    private static bool All(WaresVector left, WaresVector right, Func<double, double, bool> holds) =>
        Wares.All(type => holds(left.GetValueByType(type), right.GetValueByType(type)));

    private static bool Any(WaresVector left, WaresVector right, Func<double, double, bool> holds) =>
        Wares.Any(type => holds(left.GetValueByType(type), right.GetValueByType(type)));
}
