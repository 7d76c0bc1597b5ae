/*
 * Pairs a value with a deadline on the unscaled clock, set at construction; reaching it already
 * counts as expired.
 */
namespace Brask.Core.Utilities;

internal sealed class TemporaryValue<TValue>(TValue value, int expireSeconds)
{
    private readonly float _dtExpire = Time.UnscaledNow + expireSeconds;

    public TValue Value { get; } = value;

    public bool IsExpired() => Time.UnscaledNow >= _dtExpire;
}
