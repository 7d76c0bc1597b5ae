/*
 * Builds the player's bike from two models and answers taps on it. Profile and group arrive
 * separately, and each new one leads to Rebuild, which waits until both are there. Taps use up
 * _toughness, drawn in OnCreated: they play a random sound and switch the light, until one plays
 * the crash instead. Rebuild doesn't restore _toughness, so a bike that has crashed no longer
 * answers.
 */
using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Bikes;

namespace Brask.Views.HomeDistrict.DistrictBike;

/// <summary>The player's bike before the clubhouse. It honks and flashes when tapped, until it has had enough and falls over.</summary>
public sealed class HomeDistrictBike
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        IClickHandler
{
    public const string CrashClip = "Crash";

    private const int LeastToughness = 10;
    private const int MostToughness = 19;

    private static readonly Track[] PossibleTracks =
    [
        Track.DistrictBikeHonk1,
        Track.DistrictBikeHonk2,
        Track.DistrictBikeStarting1,
        Track.DistrictBikeStarting2,
        Track.DistrictBikeEngineStalls,
        Track.DistrictBikeRevUp,
    ];

    public required Node bikeContainer;
    public required SimpleAnimation bikeAnimator;

    private BikeController? _bike;
    private ProfileModel? _profile;
    private GroupModel? _group;
    private bool _isLightOn;
    private int _toughness;

    public void OnProfileModelChanged(ProfileModel profile)
    {
        // Each return to the district delivers the same models again.
        if (profile != _profile)
        {
            _profile = profile;
            Rebuild();
        }
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        if (group != _group)
        {
            _group = group;
            Rebuild();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Started at 10, the count lets ten taps honk and reaches 0; the eleventh crashes and
        // takes it to -1, after which neither branch runs.
        if (_toughness == 0)
        {
            bikeAnimator.Play(CrashClip).Done();
            AudioManager.Play(Track.DistrictBikeCrash);
        }

        if (--_toughness >= 0)
        {
            AudioManager.Play(PossibleTracks[Rng.Range(0, PossibleTracks.Length)]);
            SetLight(!_isLightOn);
        }
    }

    /// <summary>
    /// Range leaves out its upper bound, hence the + 1: 10 to 19 honks.
    /// </summary>
    protected override void OnCreated() => _toughness = Rng.Range(LeastToughness, MostToughness + 1);

    private void Rebuild()
    {
        if (_profile is null || _group is null)
        {
            return;
        }

        if (_bike is not null)
        {
            BikeManager.Release(_bike);
        }
        _bike = BikeManager.Create(bikeContainer, new BikeLook(_profile.BikeAppearance, _group, _profile, 0), true);
        _bike.Node.WithoutShadows();
        // Brings the flag and the new bike's particles to the same state, so that the next tap
        // switches the light on.
        SetLight(false);
    }

    private void SetLight(bool isOn)
    {
        _isLightOn = isOn;
        // A tap may come before the first bike is built; then only the flag changes.
        _bike?.EnableParticles(isOn);
    }
}
