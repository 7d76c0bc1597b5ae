using Brask.Shared.Animations;

namespace Brask.Shared.Weapons;

// TODO: the weapon's sounds and effects, and aiming them.
public sealed class WeaponFX : Component
{
    public AnimationSound[] Sounds => [];
    public AnimationEffect[] Effects => [];

    public void SetEffectTarget(Node target) { }
}
