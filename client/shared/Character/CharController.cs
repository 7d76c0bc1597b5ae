/*
 * Ties together a character's look, weapon, animation and aim. Initialize stores the look, falls
 * back to the avatar builder mode and has a BodyAssembler create the meshes. InitWeapon,
 * SetDialogPose and SetRateOfFire store what SetViewMode later reads to choose a motion graph, so
 * they come before it. Most animation requests are handed straight on to the CharAnimator. The
 * current mode, look and weapon are shared state: item lookups, controller choice and warnings all
 * read them.
 */
using Brask.Art.Kit;
using Brask.Core.Services.Character;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Animations;
using Brask.Shared.Character.Animations;
using Brask.Shared.Character.Data;
using Brask.Shared.Character.Data.DialogPoses;
using Brask.Shared.Weapons;
using Brask.Shared.Weapons.Data;

namespace Brask.Shared.Character;

/// <summary>
/// The root of every 3D character. Get one from <see cref="CharacterManager"/>, give it a weapon or a dialog pose if its
/// view mode needs one, and then set the mode. Its body is built once: another look takes another character.
/// </summary>
public sealed class CharController : Component
{
    private const float RotationDuration = 0.2f;

    public static readonly IItemProvider Default = new DefaultItemProvider();

    public required Node rootBone;

    /// <summary>Carries the bone list that every mesh is bound to.</summary>
    public required SkinnedMeshRenderer innerMouth;
    public required Node weaponContainer;
    public required Node pivot;
    public required Camera charCamera;
    public required Node shadowBlob;
    public required GameWire.Gender gender;
    public required CharAnimator charAnimator;
    public required KinematicController ikController;

    /// <summary>The controller of each view mode that depends on neither weapon nor dialog pose.</summary>
    public required Func<ViewMode, MotionGraph?> fixedControllers;
    public required AnimationSound[] sounds;
    public required AnimationEffect[] effects;
    public required Material multiTexMat;
    public required Material vestMaterial;

    /// <summary>
    /// Stays in force once InitializeWithProvider has replaced it, also for a later plain
    /// Initialize.
    /// </summary>
    private IItemProvider _itemProvider = Default;
    private Dictionary<BodyPart, MeshComponent> _mappedComponents = [];
    private Look _currentLook;
    private ViewMode _mode;
    private WeaponDef? _weaponDef;
    private WeaponFX? _weaponFx;
    private Node? _aimTarget;
    private DialogPoseDef? _dialogPoseDef;
    private GameWire.DialogLine.Types.Side _poseSide;
    private float _rateOfFire;

    public Node RootBone => rootBone;
    public Node Pivot => pivot;
    public Camera CharCamera => charCamera;
    /// <summary>
    /// Comes from the body item of the current look, so it needs Initialize first. The gender
    /// field, by contrast, is what picks controllers and the weapon's aim rotation.
    /// </summary>
    public GameWire.Gender Gender => GetAppearanceItem(GameWire.AppearanceSlot.Body).Gender;
    public IReadOnlyCollection<MeshComponent> MappedComponents => _mappedComponents.Values;

    private WeaponDef Weapon =>
        _weaponDef ?? throw new InvalidOperationException($"no weaponDef set when setting view mode {_mode}");

    public void Initialize(Look look, IEnumerable<GameWire.AppearanceSlot>? strippedSlots = null)
    {
        // Stored before anything else, because the item lookups here and in the assembler go
        // through it.
        _currentLook = look;
        ResetTransform(GetAppearanceItem(GameWire.AppearanceSlot.Body).BodyDef!.Scale);
        // Resets the mode, so a caller has to set the one it wants after initializing.
        SetViewMode(ViewMode.AvatarBuilder);
        SetShadowBlobAllowed(false);
        // Meshes of an earlier call are removed at once, before the new ones are added to the same
        // node.
        foreach (var earlier in MappedComponents)
        {
            earlier.Node.DestroyNow();
        }
        _mappedComponents = new BodyAssembler(this, look).Assemble(strippedSlots ?? []);
    }

    public void InitializeWithProvider(IItemProvider provider, Look look)
    {
        _itemProvider = provider;
        Initialize(look);
    }

    public AppearanceItemDef GetAppearanceItem(GameWire.AppearanceSlot slot) =>
        _itemProvider.Get(_currentLook.Appearance.Gender, slot, _currentLook.Appearance.GetSelectedItemId(slot));

    public void ResetTransform(float scale)
    {
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = new Vector3(scale);
    }

    public void InitWeapon(int weaponId) => InitWeapon(AssetBundleUtils.GetWeaponDefById(weaponId));

    /// <summary>
    /// Swaps the weapon but not the motion graph; the weapon's controller is chosen when
    /// SetViewMode next draws it.
    /// </summary>
    public void InitWeapon(WeaponDef def)
    {
        _weaponDef = def;
        // Walks a copy, since destroying children changes the collection. Each is switched off
        // first, so that the old weapon is out of sight even if its destruction takes effect
        // later.
        foreach (var earlier in weaponContainer.Children.ToArray())
        {
            earlier.SetActive(false);
            earlier.Destroy();
        }
        _weaponFx = def.CreateInside(weaponContainer);
        charAnimator.AddEffects(_weaponFx.Effects);
        charAnimator.AddSounds(_weaponFx.Sounds);
    }

    /// <summary>
    /// In battle the rate applies at once; in other modes it is kept until SetViewMode enters
    /// battle. The animator gets it relative to the weapon's default speed, so a rate of 3 with a
    /// default of 2 plays at 1.5.
    /// </summary>
    public void SetRateOfFire(float rateOfFire)
    {
        _rateOfFire = rateOfFire;
        if (_mode == ViewMode.Battle)
        {
            charAnimator.SetRateOfFire(rateOfFire / Weapon.DefaultSpeed);
        }
    }

    /// <summary>
    /// Takes effect when the dialog pose mode is next set, not on a pose that is already showing.
    /// </summary>
    public void SetDialogPose(int poseId, GameWire.DialogLine.Types.Side side)
    {
        _dialogPoseDef = AssetBundleUtils.GetDialogPoseById(poseId);
        _poseSide = side;
    }

    public void SetViewMode(ViewMode mode)
    {
        // Set before the switch, because DrawWeapon picks the controller by it and the messages
        // mention it.
        _mode = mode;
        // Every mode starts with the weapon hidden and the kinematics off, and the branches below
        // switch on what they need. Without this, the bike's kinematics would carry over into the
        // next mode.
        weaponContainer.SetActive(false);
        ikController.Deactivate();
        switch (mode)
        {
            case ViewMode.Battle:
                DrawWeapon();
                Aim(false);
                // A rate that was never set is 0 and plays at normal speed, 1.
                charAnimator.SetRateOfFire(_rateOfFire <= 0 ? 1 : _rateOfFire / Weapon.DefaultSpeed);
                break;
            case ViewMode.CharPage or ViewMode.AvatarPage:
                DrawWeapon();
                break;
            case ViewMode.Bike:
                ikController.Activate();
                SetAnimatorController(fixedControllers(mode));
                // The other branches leave root motion as they find it, so it stays off after the
                // bike until SetRootMotion turns it on.
                SetRootMotion(false);
                break;
            case ViewMode.DialogPose:
                var pose =
                    _dialogPoseDef
                    ?? throw new InvalidOperationException("No data available. Need to call SetDialogPose before.");
                SetAnimatorController(pose.GetAnimatorController(_poseSide));
                break;
            // Takes the defined modes that have no branch above. BattleIntro is left out on
            // purpose of the guard and ends in the exception, as an undefined value does.
            case not ViewMode.BattleIntro when Enum.IsDefined(mode):
                SetAnimatorController(fixedControllers(mode));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Turns towards a target. With the weapon's offset it is the barrel that ends up pointing there.</summary>
    public void AimAt(Node target, bool useWeaponOffset)
    {
        _aimTarget = target;
        // Start and end are fixed at the time of the call, so a target that moves during the turn
        // is not followed. Using the weapon's offset requires a weapon and throws without one.
        var start = Node.Rotation;
        var direction = target.Position - Node.Position;
        var end = useWeaponOffset ? Weapon.GetTargetRotation(direction, gender) : Rotations.Look(direction);
        App.PromiseTimer.WaitUntil(time =>
        {
            // Clamping makes the turn finish exactly on the end rotation: an elapsed 0.05 gives
            // 0.25, while a late step at 0.3 would give 1.5 and is cut to 1, which also ends the
            // wait.
            var progress = Maths.Clamp01(time.Elapsed / RotationDuration);
            Node.Rotation = Quaternion.Lerp(start, end, progress);
            return progress >= 1;
        });
        _weaponFx?.SetEffectTarget(target);
    }

    /// <summary>
    /// Turns back from the barrel's direction to the body's own, towards the last target; without a
    /// target it does nothing.
    /// </summary>
    public void ClearAimOffset()
    {
        if (_aimTarget is not null)
        {
            AimAt(_aimTarget, useWeaponOffset: false);
        }
    }

    public void SetShadowBlobAllowed(bool isAllowed) => shadowBlob.SetActive(isAllowed);

    public void SetShadowBlobLocalYAxis(float y) => shadowBlob.LocalPosition = shadowBlob.LocalPosition with { Y = y };

    /// <summary>1 shows the character as it is, 0 as a black shape.</summary>
    public void Greyscale(float value)
    {
        // Covers the meshes that the assembler returned; the inner mouth is not among them.
        foreach (var mesh in MappedComponents)
        {
            mesh.meshRenderer.OwnMaterial.SetNumber(Materials.Brightness, value);
        }
    }

    public void SetSeeds(long id)
    {
        // The animator takes an int, so the cast keeps the low 32 bits without an overflow error:
        // 4294967301 becomes 5. The sounds get the whole id.
        charAnimator.SetSeed(unchecked((int)id));
        charAnimator.SetAnimationSoundSeed(id);
    }

    /// <summary>
    /// The targets come into play in the bike mode, the one in which SetViewMode activates the
    /// kinematics.
    /// </summary>
    public void SetIkTargets(KinematicTargets targets) => ikController.SetTargets(targets);

    public void SetMirror(bool isMirrored) => charAnimator.SetMirror(isMirrored);

    public void SetHealthState(float health) => charAnimator.SetHealthState(health);

    public void SetRootMotion(bool isApplied) => charAnimator.SetRootMotion(isApplied);

    public void Aim(bool isAiming) => charAnimator.Aim(isAiming);

    public Promise SetIsShooting() => charAnimator.SetIsShooting();

    public void SetIsHealing(bool isHealing) => charAnimator.SetIsHealing(isHealing);

    public void SetIsTraining(bool isTraining) => charAnimator.SetIsTraining(isTraining);

    public void Heal() => charAnimator.Heal();

    public void Train() => charAnimator.Train();

    public void Poke() => charAnimator.Poke();

    public void Die() => charAnimator.Die();

    public void Cheer() => charAnimator.Cheer();

    public void GetHit() => charAnimator.GetHit();

    public void Reveal() => charAnimator.Reveal();

    public int GetControllerId() => charAnimator.GetControllerId();

    public float[] GetLayerWeights() => charAnimator.GetLayerWeights();

    public void SetLayerWeights(float[] weights) => charAnimator.SetLayerWeights(weights);

    public StateInfo[] GetState() => charAnimator.GetState();

    public void SetState(StateInfo[] states) => charAnimator.SetState(states);

    /// <summary>Fills a texture with the first frame of the view mode, as the character's own camera sees it.</summary>
    internal void Photograph(RenderTexture texture)
    {
        // Advancing by no time puts the pose of a newly set controller onto the bones before the
        // picture is taken.
        Node.Get<Animator>().Advance(0);
        charCamera.RenderInto(texture);
    }

    protected override void OnCreated()
    {
        // These are the character's general effects and sounds; InitWeapon adds the weapon's to
        // them.
        charAnimator.AddEffects(effects);
        charAnimator.AddSounds(sounds);
    }

    private void DrawWeapon()
    {
        weaponContainer.SetActive(true);
        SetAnimatorController(Weapon.GetController(_mode, gender));
        // Comes after the controller is set, because it searches the animator for a behaviour that
        // belongs to the weapon's graph.
        charAnimator.InitializeWeapon();
    }

    private void SetAnimatorController(MotionGraph? controller)
    {
        // Without a controller the previous one keeps running, and a warning is all that tells of
        // it.
        if (controller is null)
        {
            EngineLog.Warning($"animator controller is null - viewMode = {_mode}, gender = {gender}");
            return;
        }

        // The check relies on clip names: for a female character, a clip called idle_m_01 would
        // raise the warning. The controller is used all the same.
        var otherGender = gender == GameWire.Gender.Female ? "_m_" : "_f_";
        if (controller.Clips.Any(clip => clip.Name.Contains(otherGender)))
        {
            var clips = string.Join(", ", controller.Clips.Select(clip => clip.Name));
            EngineLog.Warning(
                $"animator controller has clips for opposite gender - viewMode = {_mode}, gender = {gender}, "
                    + $"ac = {controller.Name}, clips = {clips}"
            );
        }
        charAnimator.SetAnimatorController(controller);
    }

    private sealed class DefaultItemProvider : IItemProvider
    {
        /// <summary>
        /// The id alone finds the item; gender and slot are there for providers that need them.
        /// </summary>
        public AppearanceItemDef Get(GameWire.Gender gender, GameWire.AppearanceSlot slot, int id) =>
            AssetBundleUtils.GetAppearanceItem(id);
    }
}
