using Brask.Shared.Animations;

namespace Brask.Shared.Weapons;

/// <summary>The root of a weapon in a hand: what it sounds and looks like when it is fired.</summary>
public sealed class WeaponFX : Component
{
    private static readonly Vector3 EffectOffsetMin = new(-0.4f, 1, -0.4f);
    private static readonly Vector3 EffectOffsetMax = new(0.4f, 2, 0.4f);

    /// <summary>These turn to the target, wherever the barrel points.</summary>
    public required Node[] targetedEffectContainers;

    private Node? _effectTarget;
    private Vector3 _effectOffset;

    public required AnimationSound[] Sounds { get; init; }
    public required AnimationEffect[] Effects { get; init; }

    /// <summary>Aims at some spot of whoever stands on the target.</summary>
    public void SetEffectTarget(Node target)
    {
        _effectTarget = target;
        _effectOffset = new(
            Rng.Range(EffectOffsetMin.X, EffectOffsetMax.X),
            Rng.Range(EffectOffsetMin.Y, EffectOffsetMax.Y),
            Rng.Range(EffectOffsetMin.Z, EffectOffsetMax.Z)
        );
    }

    protected override void OnLateStep()
    {
        if (_effectTarget is not { IsDestroyed: false })
        {
            return;
        }
        foreach (var container in targetedEffectContainers)
        {
            container.LookAt(_effectTarget.Position + _effectOffset);
        }
    }
}
