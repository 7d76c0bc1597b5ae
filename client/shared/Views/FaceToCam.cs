namespace Brask.Shared.Views;

/// <summary>Keeps its node's forward axis pointing at a camera.</summary>
public sealed class FaceToCam : Component
{
    public Camera? Camera { get; set; }

    protected override void OnUpdate()
    {
        if (Camera is not null)
        {
            Node.LookAt(Camera.Node.Position);
        }
    }
}
