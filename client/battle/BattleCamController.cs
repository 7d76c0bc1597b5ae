namespace Brask.Shared.Battle;

// TODO: the battle's cameras. Both shakes must do nothing while there is none.
public sealed class BattleCamController : Component
{
    public static void PlayHitShake() { }

    public static void PlayDeathShake() { }

    public Texture Capture() => Texture.Solid(Color.Black);
}
