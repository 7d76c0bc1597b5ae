namespace Brask.Core.QualityManagement;

/// <summary>A flat, soft shadow on the ground.</summary>
public class ShadowblobController : Component
{
    public required Visual blobRenderer;

    protected override void OnCreated() => blobRenderer.Enabled = true;
}
