/*
 * Runs a shine over the card while the chosen condition holds for its character. RefreshCharacter
 * decides at once, unless waitForXpReady leaves the decision to OnXpReady, which tests the
 * character stored by the last refresh.
 */
using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_LightSweepEffectModule : UF_AModuleBase
{
    public required EffectBasedOn effectBasedOn;

    /// <summary>A looping shine that plays when it is enabled.</summary>
    public required Shine lightSweep;
    public bool waitForXpReady;

    private IChar? _char;

    public override void RefreshCharacter(IChar ch)
    {
        _char = ch;
        lightSweep.Enabled = !waitForXpReady && Holds(ch);
    }

    public override void OnXpReady()
    {
        // Without a stored character there is nothing to test, so the call does nothing.
        if (waitForXpReady && _char is not null)
        {
            lightSweep.Enabled = Holds(_char);
        }
    }

    private bool Holds(IChar ch) =>
        effectBasedOn switch
        {
            EffectBasedOn.Healing => ch.IsHealing,
            EffectBasedOn.Training => ch.IsTraining,
            EffectBasedOn.LevelUp => ch.IsTrainable || ch.UpgradeCompleted,
            _ => throw new ArgumentOutOfRangeException(nameof(effectBasedOn), "illegal effect type"),
        };
}
