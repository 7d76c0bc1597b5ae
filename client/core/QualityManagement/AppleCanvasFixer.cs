namespace Brask.Core.QualityManagement;

/// <summary>Keeps panels clear of a screen's notch. This platform has none, so it only reports that it is done.</summary>
public sealed class AppleCanvasFixer : Component
{
    public IReadOnlyList<UiNode> panelsToFix = [];

    public event Action? OnNotchFixCompleted;

    protected override void OnLateStep()
    {
        OnNotchFixCompleted?.Invoke();
        Destroy();
    }
}
