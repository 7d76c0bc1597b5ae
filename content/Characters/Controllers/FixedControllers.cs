/*
 * Supplies motion graphs for view modes in which gender alone decides the clips. Of looks in a
 * cache and calls Build on a miss, which picks a single clip, a random choice among several, or
 * the walk that ends in a reveal. Playing stands outside the cache and also serves the dialog
 * poses.
 */
using System.Collections.Concurrent;
using Brask.Art.Characters.Clips;
using Brask.Shared.Animations;
using Brask.Shared.Character;
using static Brask.Shared.Character.Animations.CharParameters;

namespace Brask.Content.Characters.Controllers;

/// <summary>The controllers of the view modes that need neither a weapon nor a dialog pose.</summary>
internal static class FixedControllers
{
    private const float StopFade = 0.3f;

    /// <summary>
    /// Characters with the same mode and gender share one graph, so changing a returned graph would
    /// change it for all of them. A null result is cached too.
    /// </summary>
    private static readonly ConcurrentDictionary<(ViewMode, GameWire.Gender), MotionGraph?> Built = [];

    public static MotionGraph? Of(ViewMode mode, GameWire.Gender gender) =>
        Built.GetOrAdd((mode, gender), static key => Build(key.Item1, key.Item2));

    /// <summary>A controller of one clip.</summary>
    public static MotionGraph Playing(Clip clip, bool isMirrored = false) =>
        new(clip.Name, new MotionState(clip).MirroredBy(Mirror)) { Defaults = { [Mirror] = isMirrored ? 1 : 0 } };

    /// <summary>
    /// Returns null for a mode that is not listed, which tells the caller that the graph has to
    /// come from elsewhere.
    /// </summary>
    private static MotionGraph? Build(ViewMode mode, GameWire.Gender gender)
    {
        var clips = new StandingClips(gender);
        return mode switch
        {
            ViewMode.Portrait or ViewMode.AvatarItems => Playing(clips.Upright()),
            ViewMode.AvatarBuilder => Playing(clips.AtEase()),
            ViewMode.PortraitArmsCrossed => Playing(clips.ArmsCrossed()),
            ViewMode.PortraitArmsCrossedMirrored => Playing(clips.ArmsCrossed(), isMirrored: true),
            ViewMode.PortraitHof => Playing(clips.Champion()),
            ViewMode.BattleStandoff1 => Playing(clips.Challenging()),
            ViewMode.BattleStandoff2 => Playing(clips.SquaringUp()),
            ViewMode.Bike => Playing(clips.Riding()),
            ViewMode.InstantDeath => Playing(clips.Dead()),
            ViewMode.GroupStand => OneOf(mode, clips.ArmsCrossed(), clips.HandsOnHips(), clips.AtEase()),
            ViewMode.Idle => OneOf(mode, clips.ArmsCrossed(), clips.HandsOnHips(), clips.Challenging()),
            ViewMode.CharPageReveal => Revealing(new RevealClips(gender)),
            _ => null,
        };
    }

    /// <summary>
    /// Starts in a switcher that chooses once among the clips and begins at a random time, so that
    /// a group does not move in step. The clip states are found by clip name, so the names must
    /// differ.
    /// </summary>
    private static MotionGraph OneOf(ViewMode mode, params Clip[] clips) =>
        new(
            $"{mode}",
            [
                new MotionState("IdleSwitcher").Running(() =>
                    new RandomizeOnceState(clips.Evenly(), randomPlayTime: true)
                ),
                .. clips.Select(clip => new MotionState(clip).MirroredBy(Mirror)),
            ]
        )
        {
            Defaults = { [Seed] = 0 },
        };

    /// <summary>
    /// The transition looks for a state called Reveal, so the second clip must bear that name.
    /// </summary>
    private static MotionGraph Revealing(RevealClips clips) =>
        new(
            "Reveal",
            new MotionState(clips.Walk()).To("Reveal", When.Trigger(Reveal), StopFade),
            new MotionState(clips.Reveal())
        );
}
