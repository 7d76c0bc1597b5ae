/*
 * Shows one ware's amount as a short number and as the fill of a bar. Setting, adding and
 * animating all go through one CountUp, which has RefreshDisplay as its callback, so text, fill
 * and colour come from the same value.
 */
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Transitions;
using Brask.Shared.Wares.Data;

namespace Brask.Shared.CustomUi.TopBar;

/// <summary>The counter of one ware, with a bar for its storage.</summary>
public sealed class WareDisplayItem : UiComponent
{
    public const string ShowClip = "Show";

    private const double FilledTolerance = 0.1;

    public required AProgressBar progressbar;
    public required Label displayText;
    public required Image typeIcon;
    public required Node waresDestination;
    public required HorizontalShake horizontalShake;
    public required WareDef def;
    public required SimpleAnimation animator;
    public Color fullStorageColor = Colors.DefaultNegative;

    private double _maxValue;

    public Node TargetTx => waresDestination;

    /// <summary>
    /// Created on first use, since a field initializer could not refer to the instance method
    /// RefreshDisplay.
    /// </summary>
    private CountUp Count => field ??= new(Curves.EaseIn(), RefreshDisplay);

    public void Refresh(double storage, double current)
    {
        // Goes in before the count, because RefreshDisplay measures the count against it.
        _maxValue = storage;
        Count.Set(current);
    }

    public void Sub(double value) => Count.Add(-value);

    public void AddInstant(double value) => Count.Add(value);

    public Promise AddAnimated(double value) => Count.AddAnimated(value);

    public Promise SetVisible()
    {
        if (IsRunning)
        {
            return Promise.Resolved();
        }

        Node.SetActive(true);
        return animator.Play(ShowClip);
    }

    public void Shake() => horizontalShake.Play().Done();

    public void RefreshDisplay()
    {
        // A storage of 0 fills the bar, which also avoids a division by zero. The tolerance
        // absorbs fractions: with room for 500, a count of 499.9 already takes the full colour and
        // goes to ShortNum as 500.
        progressbar.Refresh(_maxValue > 0 ? Count.Value / _maxValue : 1);
        progressbar.FillColor = Count.Value >= _maxValue - FilledTolerance ? fullStorageColor : def.UiColor;
        displayText.Text = Utils.ShortNum(Count.Value + FilledTolerance);
    }

    protected override void OnCreated() => typeIcon.Sprite = def.Icon3d;

    protected override void OnDisabled() => Count.Hurry();
}
