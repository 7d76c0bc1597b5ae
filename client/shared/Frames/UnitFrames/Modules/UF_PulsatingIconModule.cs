/*
 * Shows an icon and lets it pulse while the chosen condition holds for the character.
 * RefreshCharacter sets both together, and enabling the module resumes the pulse.
 */
using Brask.Core.Services.Interfaces;
using Brask.Shared.Transitions;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_PulsatingIconModule : UF_AModuleBase
{
    private const float Strength = 1.3f;
    private const float Period = 1;

    public required Node icon;
    public required Activator activator;

    public enum Activator
    {
        CharTrainable,
        CharTokenXpUsable,
    }

    /// <summary>
    /// Built on first use and then kept, because a field initialiser could not refer to the icon.
    /// Set and Resume thus work on the same loop.
    /// </summary>
    private TransitionLoop Pulse => field ??= new(this, Transition.Pulsate(icon, Strength, Period).PlayLoop);

    public override void RefreshCharacter(IChar ch)
    {
        var isDue = activator switch
        {
            Activator.CharTrainable => ch.IsTrainable,
            Activator.CharTokenXpUsable => ch.IsTokenXpUsable(),
            _ => throw new ArgumentOutOfRangeException(nameof(activator), activator, null),
        };
        icon.SetActive(isDue);
        Pulse.Set(isDue);
    }

    protected override void OnEnabled() => Pulse.Resume();
}
