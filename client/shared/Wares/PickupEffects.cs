namespace Brask.Shared.Wares;

/// <summary>What flies up in the district when a ware is picked up.</summary>
public sealed class PickupEffects : Component
{
    public required PickupEffectsType type;
    public required IReadOnlyList<ParticleEmitter> effects;

    public enum PickupEffectsType
    {
        Green,
        Teal,
    }

    public bool Is(PickupEffects other) => type == other.type;
}
