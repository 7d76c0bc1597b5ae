/*
 * Pairs a cached value with the unscaled time of its last use, which starts at its creation and by
 * which LruCache picks the entry to drop.
 */
namespace Brask.Core.Utilities;

internal sealed class LruValue<TValue>(TValue value)
{
    public TValue Value { get; } = value;
    public float LastUsed { get; private set; } = Time.UnscaledNow;

    public void UpdateLastUsed() => LastUsed = Time.UnscaledNow;
}
