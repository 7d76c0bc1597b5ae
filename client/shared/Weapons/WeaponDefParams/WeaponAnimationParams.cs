using Brask.Shared.Character;

namespace Brask.Shared.Weapons.WeaponDefParams;

/// <summary>How characters handle a kind of weapon.</summary>
public sealed class WeaponAnimationParams
{
    public required Recipe<MotionGraph> animatorControllerMale;
    public required Recipe<MotionGraph> animatorControllerFemale;
    public required Recipe<MotionGraph> animatorControllerMaleBattle;
    public required Recipe<MotionGraph> animatorControllerFemaleBattle;
    public required Recipe<MotionGraph> animatorControllerMaleAvatarPage;
    public required Recipe<MotionGraph> animatorControllerFemaleAvatarPage;

    /// <summary>The rate of fire at which the shot plays as it was keyed.</summary>
    public required float DefaultSpeed { get; init; }

    /// <summary>How far a man turns from his target, so that the barrel points at it.</summary>
    public required Vector3 EulerMale { get; init; }
    public required Vector3 EulerFemale { get; init; }

    public Vector3 GetAimOffset(GameWire.Gender gender) => gender == GameWire.Gender.Female ? EulerFemale : EulerMale;

    public MotionGraph GetController(ViewMode mode, GameWire.Gender gender) => ControllerOf(mode, gender).Value;

    /// <summary>The controller that <see cref="GetController"/> gives, before it is made.</summary>
    public Recipe<MotionGraph> ControllerOf(ViewMode mode, GameWire.Gender gender)
    {
        var (male, female) = mode switch
        {
            ViewMode.Battle => (animatorControllerMaleBattle, animatorControllerFemaleBattle),
            ViewMode.AvatarPage => (animatorControllerMaleAvatarPage, animatorControllerFemaleAvatarPage),
            ViewMode.CharPage => (animatorControllerMale, animatorControllerFemale),
            _ => throw new InvalidOperationException("illegal state - no valid controller found"),
        };
        return gender == GameWire.Gender.Male ? male : female;
    }
}
