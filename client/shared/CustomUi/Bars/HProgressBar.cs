namespace Brask.Shared.CustomUi;

public sealed class HProgressBar : ASlantedBar
{
    /// <summary>A turned strip over the end of the fill, which gives it the slant of the track.</summary>
    public required Graphic tip;

    public override Color FillColor
    {
        get => base.FillColor;
        set => base.FillColor = tip.Color = value;
    }

    public override void Refresh(float progressValue)
    {
        var share = float.IsNaN(progressValue) ? 0 : Maths.Clamp01(progressValue);
        progress.Node.LocalScale = new Vector3(share, 1, 1);
        var end = Anchor.Left with { X = share };
        tip.Node.SetAnchors(end, end);
        tip.Enabled = share > 0;
    }

    protected override void OnResized()
    {
        base.OnResized();
        tip.Node.SizeDelta = Node.Size.Y * new Vector2(Lean, 2);
    }
}
