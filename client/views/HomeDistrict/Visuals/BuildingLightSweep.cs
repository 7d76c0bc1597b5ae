/*
 * Swaps the renderers of a building stage between their own material and the sweep. The remembered
 * material doubles as the on/off flag, so repeated calls in the same state change nothing.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Payment;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>The band of light that passes over a building while it can be upgraded. The renderers share one material.</summary>
public sealed class BuildingLightSweep : Component
{
    public required MeshRenderer[] meshRenderers;
    public required Material lightsweepMats;

    private Material? _original;

    public bool HasOriginalMats => _original is not null;

    public void RefreshLightSweep(
        BuildingModel building,
        HomeModel home,
        CharCollectionModel chars,
        PaymentModel payment
    )
    {
        // Being upgradable is not enough: a further upgrade must also fit under the limit, which
        // is asked for with the player's VIP state.
        if (building.IsUpgradePossible(home, chars) && !home.HasReachedMaxConcurrentUpgrades(payment.IsVip))
        {
            EnableLightsweep();
        }
        else
        {
            DisableLightsweep();
        }
    }

    public void EnableLightsweep()
    {
        if (!HasOriginalMats)
        {
            // Has to be read before Use overwrites it. One material stands for the whole array, so
            // the renderers must start out sharing it.
            _original = meshRenderers.FirstOrDefault()?.Material;
            Use(lightsweepMats);
        }
    }

    public void DisableLightsweep()
    {
        if (_original is not null)
        {
            Use(_original);
            _original = null;
        }
    }

    private void Use(Material material)
    {
        foreach (var renderer in meshRenderers)
        {
            renderer.Material = material;
        }
    }
}
