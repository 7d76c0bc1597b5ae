/*
 * Tells apart healing, training and level-up as an effect's basis.
 */
namespace Brask.Shared.Frames.UnitFrames;

public enum EffectBasedOn
{
    Healing,
    Training,
    LevelUp,
}
