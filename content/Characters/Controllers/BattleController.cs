/*
 * Builds the motion graph of a fighter from two layers. Body idles, aims, shoots, falls and
 * cheers, while Hits adds flinches on top of whatever Body is playing. Both layers answer the same
 * Die trigger under the same condition, so a change to one must be made in the other.
 */
using Brask.Art.Characters.Clips;
using Brask.Art.Weapons;
using Brask.Shared.Animations;
using static Brask.Shared.Character.Animations.CharParameters;

namespace Brask.Content.Characters.Controllers;

/// <summary>
/// A fighter. A battle waits for every shot, so nothing may keep a living fighter from one: it is entered from any
/// state, a death waits for it, and hits play on a layer of their own.
/// </summary>
internal static class BattleController
{
    /// <summary>
    /// Also the name by which the dying Body layer finds the hit layer to set its weight to 0.
    /// </summary>
    private const string HitLayer = "Hits";
    private const float BadlyHurt = 0.2f;
    private const float Fit = 0.7f;

    public static MotionGraph Build(GameWire.Gender gender, GameWire.CharClass weapon, GunAction action) =>
        new($"Battle {gender} {weapon} {action}", Body(new BattleClips(gender, weapon), action), Hits())
        {
            Defaults =
            {
                [Seed] = 0,
                [RateOfFire] = 1,
                [HealthState] = 1,
            },
        };

    private static MotionLayer Body(BattleClips clips, GunAction action)
    {
        // Each array feeds both a switcher and the states it switches to. The switcher knows them
        // by clip name, so the two must come from the same array. A fall has no way onward,
        // whereas a cheer returns to its switcher and the cheering goes on.
        var (falls, cheers) = (clips.Falls(), clips.Cheers());
        return new(
            "Body",
            [
                new MotionState("IdleSwitcher").Running(() =>
                    new RandomizeOnceState([new("Idle")], randomPlayTime: true)
                ),
                new MotionState("Idle", HealthState, (BadlyHurt, clips.Wounded()), (Fit, clips.Ready())).To(
                    "Aim",
                    When.True(Aim),
                    fade: 0.25f
                ),
                new MotionState(clips.Aim()).To("Idle", When.False(Aim), fade: 0.3f),
                new MotionState("Shoot 1", clips.Shoot(action))
                    .FromAny(When.True(IsShooting), fade: 0.22f)
                    .Running(() => new RateOfFireControl())
                    .Then("Aim"),
                Variants
                    .SeededSwitcher("DieSwitcher", falls)
                    .FromAny(When.Trigger(Die) & When.False(IsShooting))
                    .Running(() => new LayerWeightControl(HitLayer, 0))
                    .Guarded(),
                .. falls.Select(fall => new MotionState(fall).Guarded()),
                Variants.SeededSwitcher("CheerSwitcher", cheers).FromAny(When.Trigger(Cheer)),
                .. cheers.Select(cheer => new MotionState(cheer).Then("CheerSwitcher")),
            ]
        );
    }

    private static MotionLayer Hits()
    {
        // A hit returns to Unhurt when it ends. Dead waits for IsShooting to be false, just as
        // DieSwitcher does.
        var hits = HitClips.All();
        return new(
            HitLayer,
            [
                new MotionState("Unhurt"),
                new MotionState("Dead").FromAny(When.Trigger(Die) & When.False(IsShooting)).Guarded(),
                Variants.SeededSwitcher("HitSwitcher", hits).FromAny(When.Trigger(GetHit)),
                .. hits.Select(hit => new MotionState(hit).Then("Unhurt")),
            ]
        )
        {
            // Additive, so a flinch is laid over aiming or shooting and does not replace it.
            IsAdditive = true,
        };
    }
}
