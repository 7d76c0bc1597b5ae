/*
 * Pairs the wares and the time that something costs, and checks the wares against what a home
 * holds.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Home;

namespace Brask.Core.Utilities;

/// <summary>The price of an upgrade, a healing or a training.</summary>
public readonly record struct Costs(GameWire.WaresVector Wares, TimeSpan Duration)
{
    /// <summary>
    /// Rounds to whole milliseconds, with halves going up: 0.0625 seconds is 62.5 and becomes 63.
    /// </summary>
    public Costs(GameWire.WaresVector wares, float seconds)
        : this(wares, TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero))) { }

    /// <summary>
    /// Compares wares only; the duration plays no part.
    /// </summary>
    public bool Payable(HomeModel homeModel) => homeModel.Wares.AllGreaterEqual(Wares);

    public override string ToString() => $"wares: {Wares}, duration: {Duration.Format()}";
}
