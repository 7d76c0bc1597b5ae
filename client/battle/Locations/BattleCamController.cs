namespace Brask.Shared.Battle;

// TODO: the camera rig.
public sealed class BattleCamController : Component
{
    public Texture Capture() => Texture.Solid(Color.Black);
}
