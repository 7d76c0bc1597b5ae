using Brask.Core.Services.Character;

namespace Brask.Views.PaymentShop;

/// <summary>How a weapon's quality colours its tile: the graphics, and the effects behind the weapon.</summary>
public sealed class QualityColoring
{
    public required Gradient commonGradient;
    public required Gradient rareGradient;
    public required Gradient epicGradient;
    public UiParticles[] particleSystems = [];

    public Gradient GetGradient(GameWire.ItemQuality quality) =>
        quality switch
        {
            GameWire.ItemQuality.Common => commonGradient,
            GameWire.ItemQuality.Rare => rareGradient,
            GameWire.ItemQuality.Epic => epicGradient,
            _ => throw new ArgumentOutOfRangeException(nameof(quality), quality, $"unsupported quality: {quality}"),
        };

    /// <summary>Restarts each effect in the quality's colours.</summary>
    public void Apply(WeaponModel weapon, Color color)
    {
        var gradient = GetGradient(weapon.Quality);
        foreach (var particles in particleSystems)
        {
            particles.Stop();
            particles.Emitter.StartColor = color;
            particles.Emitter.ColorOverLifetime = gradient;
            particles.Play();
        }
    }

    /// <summary>Recolours without restarting, for a display that keeps its effects running.</summary>
    public void Recolor(GameWire.ItemQuality quality, Color color)
    {
        var gradient = GetGradient(quality);
        foreach (var particles in particleSystems)
        {
            particles.Emitter.StartColor = color;
            particles.Emitter.ColorOverLifetime = gradient;
        }
    }
}
