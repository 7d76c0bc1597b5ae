/*
 * Shows one side's name and total health, where each change of health updates both the length and
 * the colour of the bar. SetData has to come first, as it provides the scale.
 */
using Brask.Shared.CustomUi;
using Brask.Shared.Profiles;

namespace Brask.Views.BattlePlay;

/// <summary>The name and the health of one whole side.</summary>
public sealed class BattlePlayParticipant : Component
{
    public required Label participantName;
    public required HProgressBar totalHealth;
    public required Gradient healthGradient;

    private float _health;
    private float _invMaxHealth;

    public float Health
    {
        get => _health;
        set => SetHealth(value);
    }

    public void SetData(float maxHealth, float startHealth, string partyName, ProfileWire.Profile? profile)
    {
        // Must precede SetHealth, which multiplies by it: 160 of 210 fills about 0.76 of the bar.
        // The maximum must not be zero.
        _invMaxHealth = 1 / maxHealth;
        SetHealth(startHealth);
        participantName.Text = partyName;
        participantName.Color = ProfileHelper.GetBattleColors(profile).Name;
    }

    public void SetHealth(float health)
    {
        _health = health;
        totalHealth.Refresh(health * _invMaxHealth);
        totalHealth.FillColor = healthGradient.Evaluate(health * _invMaxHealth);
    }
}
