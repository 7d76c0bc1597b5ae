namespace Brask.Shared.CustomUi;

/// <summary>
/// Keeps a button that has just turned from a start into a paid finish under the player's finger from taking the second
/// tap of a double tap: the finish ignores taps for a moment after it came while its subject was on show.
/// </summary>
public sealed class PaidTapGuard
{
    public const float Delay = 0.5f;

    private (object Subject, bool IsPaid)? _shown;
    private float _paidSince = float.NegativeInfinity;

    /// <summary>True while a tap on the paid finish would be the rest of a double tap on what it replaced.</summary>
    public bool IsTooSoon => Time.Now - _paidSince < Delay;

    /// <summary>Called on every render with what the button now does for its subject.</summary>
    public void Shown(object subject, bool isPaid)
    {
        if (isPaid && _shown is (var before, false) && before.Equals(subject))
        {
            _paidSince = Time.Now;
        }
        _shown = (subject, isPaid);
    }

    /// <summary>A subject that is opened afresh shows its finish at once, which needs no wait.</summary>
    public void Forget() => _shown = null;
}
