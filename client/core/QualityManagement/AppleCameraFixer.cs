namespace Brask.Core.QualityManagement;

/// <summary>Keeps cameras clear of a screen's notch, which this platform does not have.</summary>
public sealed class AppleCameraFixer : Component
{
    public IReadOnlyList<Camera> camsToFix = [];
}
