using Brask.Shared.Animations;

namespace Brask.Content.Characters.Controllers;

/// <summary>Clips that stand in for each other behind a switching state.</summary>
internal static class Variants
{
    public static WeightedState[] Evenly(this Clip[] clips) => [.. clips.Select(clip => new WeightedState(clip.Name))];

    /// <summary>A state that picks one of the clips by the character's seed.</summary>
    public static MotionState SeededSwitcher(string name, Clip[] clips) =>
        new MotionState(name).Running(() => new RandomizeSeededState(clips.Evenly()));

    public static MotionState Switcher(string name, Clip[] clips) =>
        new MotionState(name).Running(() => new RandomizeState(clips.Evenly()));
}
