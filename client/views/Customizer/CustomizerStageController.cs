using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Shared.Bikes;
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer;

/// <summary>
/// The bike on the stage. It wears the preview, which starts as the bike that the server has and lives only while
/// the garage is shown.
/// </summary>
public sealed class CustomizerStageController
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public required Node bikeContainer;

    private ProfileModel? _profile;
    private GroupModel? _group;
    private BikeController? _bikeController;
    private BikeAppearance? _currentAppearance;
    private BikeAppearance? _previewAppearance;

    /// <summary>The bike as it was last saved.</summary>
    public BikeAppearance? CurrentAppearance => _currentAppearance;

    /// <summary>What the stage shows.</summary>
    public BikeAppearance? PreviewedAppearance => _previewAppearance;

    public BikeController? Bike => _bikeController;

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        _currentAppearance = profile.BikeAppearance.Clone();
        // A saved bike sends a new model, which must not throw away what is still being tried on.
        _previewAppearance ??= _currentAppearance.Clone();
        Funnel();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        Funnel();
    }

    public void ApplyAppearance(BikeAppearance appearance)
    {
        _previewAppearance = appearance.Clone();
        Funnel();
    }

    public void ApplyCurrentAppearance()
    {
        if (_currentAppearance is { } current)
        {
            ApplyAppearance(current);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_bikeController is not null)
        {
            BikeManager.Release(_bikeController);
            _bikeController = null;
        }
        (_previewAppearance, _profile, _group) = (null, null, null);
    }

    private void Funnel()
    {
        if (_group is null || _previewAppearance is null || _profile is null)
        {
            return;
        }

        // A clean bike: the garage is where it is polished.
        var look = new BikeLook(_previewAppearance, _group, _profile, 0);
        if (_bikeController is not null)
        {
            _bikeController.ApplyLook(look);
        }
        else
        {
            _bikeController = BikeManager.Create(bikeContainer, look, enableLighting: true);
            _bikeController.SetShadowBlobEnabled(false);
        }
        // A parked bike does not smoke.
        _bikeController.EnableParticlesAtSlot(BikePartSlot.SlotExhaust, false);
    }
}
