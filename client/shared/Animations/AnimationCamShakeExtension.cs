using Brask.Art.Characters.Clips;
using Brask.Shared.Battle;

namespace Brask.Shared.Animations;

/// <summary>Shakes the battle's camera when the clips on its node ask for it.</summary>
public sealed class AnimationCamShakeExtension : Component, IClipEventReceiver
{
    public void OnClipEvent(ClipEvent clipEvent)
    {
        switch (clipEvent.Name)
        {
            case Cues.PlayDeathShake:
                BattleCamController.PlayDeathShake();
                break;
            case Cues.PlayHitShake:
                BattleCamController.PlayHitShake();
                break;
        }
    }
}
