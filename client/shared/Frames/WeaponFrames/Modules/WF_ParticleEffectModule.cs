/*
 * Restarts the card's particles in the colours of the weapon's quality each time a weapon is set.
 * With an empty list it does nothing.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;

namespace Brask.Shared.Frames.WeaponFrames;

public sealed class WF_ParticleEffectModule : WF_AModuleBase
{
    public required IReadOnlyList<ParticleEmitter> particleSystems;

    public override void SetData(WeaponModel weapon)
    {
        foreach (var system in particleSystems)
        {
            system.Stop();
            system.StartColor = weapon.Quality.GetColor();
            // Only epic and rare have a gradient of their own. Other qualities share the common
            // one but keep their own start colour.
            system.ColorOverLifetime = weapon.Quality switch
            {
                GameWire.ItemQuality.Epic => Gradients.Epic,
                GameWire.ItemQuality.Rare => Gradients.Rare,
                _ => Gradients.Common,
            };
            system.Play();
        }
    }
}
