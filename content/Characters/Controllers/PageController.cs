/*
 * Builds the graphs of an armed character on a page. Both entry points take their clips from
 * PageClips and share Idling and Graph, but the crew's version adds states for injury, healing,
 * training and reactions. There IdleOrInjured is the hub: reactions and finished activities lead
 * back to it, and it sends the character on to whatever fits its condition.
 */
using Brask.Art.Characters;
using Brask.Art.Characters.Clips;
using Brask.Shared.Animations;
using static Brask.Shared.Character.Animations.CharParameters;

namespace Brask.Content.Characters.Controllers;

/// <summary>An armed character on show.</summary>
internal static class PageController
{
    private const string Idle = "Idle";
    /// <summary>
    /// Reactions return here and not to Idle, so a character that was injured before a poke goes
    /// back to being injured after it.
    /// </summary>
    private const string Decide = "IdleOrInjured";
    private const string IdleSwitcher = "IdleSwitcher";
    private const float Injured = 0.8f;
    private const float SlowFade = 0.4f;

    /// <summary>
    /// One threshold serves both ways: a health of 0.5 leads from idling to Injured, and 0.9 leads
    /// out of it.
    /// </summary>
    private static readonly When IsInjured = When.Below(HealthState, Injured);
    private static readonly When IsFit = When.Above(HealthState, Injured);

    /// <summary>On the crew's page a character also suffers, heals, trains and minds being poked.</summary>
    public static MotionGraph ForCrew(GameWire.Gender gender, GameWire.CharClass weapon)
    {
        // Occupied puts its three exits before the unconditional one to Idle, which must stay last
        // or it would win over them. With training on and health at 0.5, the hub goes to Training.
        var clips = new PageClips(gender, weapon);
        var (refusals, joys, recoveries) = (clips.Refusals(), clips.Joys(), clips.Recoveries());
        return Graph(
            $"CharPage {gender} {weapon}",
            clips,
            [
                Occupied(new MotionState(Decide).Tagged(TwoHandedWeapon.IgnoreTag)).To(Idle, When.Always, SlowFade),
                .. Idling(clips, Occupied),
                new MotionState(clips.Injured())
                    .To(Decide, When.True(IsHealing))
                    .To(Decide, When.True(IsTraining))
                    .To(Decide, IsFit),
                new MotionState(clips.Healing()).To(Decide, When.False(IsHealing)).To(Decide, When.True(IsTraining)),
                new MotionState(clips.Training()).To(Decide, When.False(IsTraining)),
                Variants.Switcher("NopeSwitcher", refusals).FromAny(When.Trigger(Nope)).Tagged(Nope),
                Variants.Switcher("HappySwitcher", joys).FromAny(When.Trigger(Train)),
                Variants.Switcher("HealSwitcher", recoveries).FromAny(When.Trigger(Heal)),
                .. refusals.Select(clip => new MotionState(clip).Tagged(Nope).Then(Decide)),
                .. joys.Concat(recoveries).Select(clip => new MotionState(clip).Then(Decide)),
            ]
        );
    }

    public static MotionGraph ForAvatar(GameWire.Gender gender, GameWire.CharClass weapon)
    {
        // The exits are left out by passing the states through unchanged, since this graph has no
        // Training, Healing or Injured state to go to.
        var clips = new PageClips(gender, weapon);
        return Graph($"AvatarPage {gender} {weapon}", clips, Idling(clips, state => state));
    }

    // Whoever trains counts as healing too, so training is asked about first.
    private static MotionState Occupied(MotionState state) =>
        state
            .To("Training", When.True(IsTraining), SlowFade)
            .To("Healing", When.True(IsHealing), SlowFade)
            .To("Injured", IsInjured, SlowFade);

    /// <summary>
    /// Idle ends in the switcher, which draws Idle or Bored, and Bored always leads back to Idle,
    /// so it cannot play twice running.
    /// </summary>
    private static MotionState[] Idling(PageClips clips, Func<MotionState, MotionState> withExits) =>
        [
            withExits(new MotionState(clips.Idle()).Tagged(TwoHandedWeapon.ActiveTag)).Then(IdleSwitcher),
            withExits(new MotionState(clips.Bored()).Tagged(TwoHandedWeapon.ActiveTag)).Then(Idle),
            new MotionState(IdleSwitcher)
                .Tagged(TwoHandedWeapon.IgnoreTag)
                .Running(() => new RandomizeState([new(Idle), new("Bored")])),
        ];

    private static MotionGraph Graph(string name, PageClips clips, MotionState[] states)
    {
        // A two-handed weapon needs a second layer, which is masked to the left arm and holds the
        // grip. Other weapons get the body layer alone.
        MotionLayer[] layers = clips.IsTwoHanded
            ?
            [
                new("Body", states)
                {
                    Behaviours = [() => new TwoHandedWeapon(new TwoHandedWeapon.FadeParam(1, 0.35f, 0.2f))],
                },
                new("Grip", new MotionState(clips.Grip())) { Mask = [nameof(Bone.ArmLeft)] },
            ]
            : [new("Body", states)];
        // Full health is above the threshold of 0.8, so a character counts as fit until its health
        // is set.
        return new(name, layers) { Defaults = { [HealthState] = 1 } };
    }
}
