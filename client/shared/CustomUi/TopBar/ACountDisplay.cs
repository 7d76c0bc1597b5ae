/*
 * Shows a currency amount that follows its source while enabled. Subclasses supply the value, the
 * listener and the icon stream, and CountUp holds the number and writes the label. Changes arrive
 * either at once, through Refresh, _add and _sub, or as a count, through AddAnimated and
 * _addAnimated.
 */
using Brask.Shared.ItemStreams;
using Brask.Shared.Transitions;

namespace Brask.Shared.CustomUi.TopBar;

/// <summary>The counter of a currency that has no storage.</summary>
public abstract class ACountDisplay : UiComponent
{
    private const int MostIcons = 10;

    public required Label displayText;

    /// <summary>Where flying icons land.</summary>
    public required Node iconTx;

    private CountUp Count => field ??= new(Curves.Linear(), () => displayText.Text = ((int)Count.Value).ToString("N0"));

    protected abstract int ShownValue { get; }

    public void Refresh(int current) => Count.Set(current);

    public Promise AddAnimated(int value) => Count.AddAnimated(value);

    internal void _sub(int value) => Count.Add(-value);

    internal void _add(int value) => Count.Add(value);

    /// <summary>
    /// The cap limits the icons, not the amount: a value of 250 sends 10 icons and still counts up
    /// by 250. Zero or less sends none and resolves at once.
    /// </summary>
    internal Promise _addAnimated(int value, Vector3 start) =>
        value <= 0
            ? Promise.Resolved()
            : SpawnStream(start.AsVector2(), iconTx.Position.AsVector2(), Math.Min(value, MostIcons))
                .PlayInto(() => AddAnimated(value));

    protected abstract ItemStream SpawnStream(Vector2 start, Vector2 end, int count);

    protected abstract void StartListening();

    protected abstract void StopListening();

    protected override void OnEnabled()
    {
        // Listening starts before the value is read, so a change between the two is not missed.
        StartListening();
        Refresh(ShownValue);
    }

    protected override void OnDisabled()
    {
        StopListening();
        Count.Hurry();
    }
}
