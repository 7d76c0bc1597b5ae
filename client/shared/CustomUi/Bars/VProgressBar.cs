namespace Brask.Shared.CustomUi;

/// <summary>A leaning bar that fills from the bottom.</summary>
public sealed class VProgressBar : ASlantedBar
{
    public int width;

    public override void Refresh(float progressValue) => progress.Node.LocalScale = new Vector3(1, progressValue, 1);

    /// <summary>Sets the thickness of the bar; its rect is wider by its lean.</summary>
    public void SetWidth(int length)
    {
        width = length;
        Node.Width(Node.Size.Y * Lean + length);
    }

    protected override void OnCreated() => SetWidth(width);
}
