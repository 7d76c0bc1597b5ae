/*
 * Plays the ride-in before a battle and resolves a promise when it is over. Run sets the opening
 * pose, mounts one rider for each character, lets Ride drive the animation until its time is up or
 * the player skips, and then has HandOver raise the curtain while everything keeps moving. Both
 * steps go through Animate, which turns one progress value into the places of riders and camera.
 * Profile and group must have arrived through their change callbacks before Run is called.
 */
using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.System;
using Brask.Shared.Battle;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;

namespace Brask.Views.BattleIntro;

/// <summary>The player's line-up rides in, with the camera travelling alongside.</summary>
public sealed class BattleIntroController
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    private const float IntroDuration = 2;
    private const float StandoffTransitionDuration = 0.2f;
    private const float CenterPosition = 0;
    private const float BikerRideDistance = 33.333332f;
    private const float AttackerStartPosition = CenterPosition - BikerRideDistance;
    /// <summary>
    /// Caps the overrun past the centre. HandOver normally ends near 1.1 (1 + 0.2 / 2), so only a
    /// long frame gets this far.
    /// </summary>
    private const float FurthestProgress = 1.2f;

    public required Camera cam;
    public required Node cameraContainer;
    public required float camFOVStart;
    public required float camFOVEnd;
    public required Vector3 camPosOffsetStart;
    public required Vector3 camPosOffsetEnd;

    /// <summary>What the camera looks at, relative to the riders.</summary>
    public required Vector3 camLookOffset;
    public required ModularButton skipButton;
    public required Graphic transitionImage;
    public required Node attackerContainer;
    public required Node[] attackerBikeContainers;

    /// <summary>
    /// Pairs each bike with its rider, so that OnDisabled can part them and release both.
    /// </summary>
    private readonly Dictionary<BikeController, CharController> _instantiatedActors = [];
    private ProfileModel? _profile;
    private GroupModel? _group;
    private bool _skipped;

    public Promise Run(IEnumerable<BattleWire.Char> battleChars)
    {
        // Cleared on each run, or an earlier skip would end this ride at once.
        _skipped = false;
        transitionImage.Alpha = 0;
        // Under the riders the camera's local offset travels with them, so this has to come before
        // Animate sets that offset.
        cameraContainer.SetParent(attackerContainer);
        Animate(0);
        foreach (var (index, character) in battleChars.Index())
        {
            Mount(character, attackerBikeContainers[index]);
        }
        return App
            .PromiseTimer.WaitUntil(time => _skipped || Ride(time.Elapsed))
            .Then(() => App.PromiseTimer.WaitUntil(time => HandOver(time.Elapsed)));
    }

    public void OnProfileModelChanged(ProfileModel profile) => _profile = profile;

    public void OnGroupModelChanged(GroupModel group) => _group = group;

    protected override void OnCreated() => skipButton.SetCallback(() => _skipped = true);

    /// <summary>
    /// Bike and rider are parted before either is released, and the list is cleared so that none is
    /// released twice.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var (bike, rider) in _instantiatedActors)
        {
            bike.UnassignCharacter();
            BikeManager.Release(bike);
            CharacterManager.Release(rider);
        }
        _instantiatedActors.Clear();
    }

    private void Mount(BattleWire.Char character, Node spawnPoint)
    {
        var (profile, group) = (_profile!, _group!);
        var rider = CharacterManager.Create(spawnPoint, new Look(character.Appearance, profile.Profile, group.Profile));
        rider.SetShadowBlobAllowed(false);
        // Only the avatar rides the bike set up in the profile; other kinds of character get the
        // default one.
        var appearance = character.CharKind == GameWire.CharKind.Avatar ? profile.BikeAppearance : profile.DefaultBike;
        var bike = BikeManager.Create(
            spawnPoint,
            new BikeLook(appearance, group, profile, dirtLevel: 0),
            enableLighting: true
        );
        bike.AssignCharacter(rider);
        _instantiatedActors.Add(bike, rider);
    }

    private bool Ride(float elapsed)
    {
        Animate(elapsed / IntroDuration);
        return elapsed >= IntroDuration;
    }

    private bool HandOver(float elapsed)
    {
        // Starts from 1 wherever Ride stopped, so a skip puts the riders straight at the end of
        // their ride.
        Animate(Math.Min(1 + elapsed / IntroDuration, FurthestProgress));
        transitionImage.Alpha = Maths.Clamp01(elapsed / StandoffTransitionDuration);
        return elapsed >= StandoffTransitionDuration;
    }

    private void Animate(float progress)
    {
        // float.Lerp doesn't clamp: at progress 1.1 the riders are 3.33 past the centre, while the
        // camera's offset below stays at its end value.
        attackerContainer.LocalPosition = new(float.Lerp(AttackerStartPosition, CenterPosition, progress), 0, 0);
        cam.FieldOfView = Maths.Lerp(camFOVStart, camFOVEnd, progress);
        cameraContainer.LocalPosition = Vector3.Lerp(camPosOffsetStart, camPosOffsetEnd, Maths.Clamp01(progress));
        cameraContainer.LookAt(attackerContainer.Position + camLookOffset);
    }
}
