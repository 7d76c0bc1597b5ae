namespace Brask.Core.QualityManagement;

/// <summary>A blob shadow that stays under a hip bone and turns with it.</summary>
public sealed class ShadowblobCharController : ShadowblobController
{
    public required Node hipTx;

    protected override void OnLateStep()
    {
        if (blobRenderer.Enabled)
        {
            Node.Position = hipTx.Position with { Y = Node.Position.Y };
            Node.Rotation = Rotations.Look(hipTx.Forward with { Y = 0 });
        }
    }
}
