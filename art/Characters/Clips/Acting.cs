namespace Brask.Art.Characters.Clips;

/// <summary>Makes clips of postures.</summary>
internal static class Acting
{
    private const float SamplesPerSecond = 20;
    private const int FewestSamples = 3;
    private const int MostSamples = 10;
    private const float BreathLength = 3.6f;

    /// <summary>
    /// Keys postures. The way between two is solved in steps, since blending the bones' turns alone would let feet
    /// slide and hands drift off the gun.
    /// </summary>
    public static ClipBuilder Through(this ClipBuilder clip, params ReadOnlySpan<Keyed<Posture>> keys)
    {
        clip.Pose(keys[0].Time, PostureSolver.Solve(keys[0].Value));
        for (var index = 1; index < keys.Length; index++)
        {
            var (from, to) = (keys[index - 1], keys[index]);
            var samples = Math.Clamp((int)((to.Time - from.Time) * SamplesPerSecond), FewestSamples, MostSamples);
            for (var sample = 1f; sample <= samples; sample++)
            {
                var posture = Posture.Lerp(from.Value, to.Value, to.Ease.Apply(sample / samples));
                clip.Pose(float.Lerp(from.Time, to.Time, sample / samples), PostureSolver.Solve(posture), Ease.Linear);
            }
        }
        return clip;
    }

    /// <summary>A loop that passes through postures at an even pace, and back to the first.</summary>
    public static Clip Cycle(string name, float length, params Posture[] postures) =>
        Clip.Loop(name, length)
            .Through([
                .. postures
                    .Append(postures[0])
                    .Select(
                        (posture, index) => new Keyed<Posture>(length * index / postures.Length, posture, Ease.InOut)
                    ),
            ]);

    /// <summary>Two breaths, with the weight going from one leg to the other.</summary>
    public static Clip Breathing(string name, Posture posture, float depth = 1, float length = BreathLength * 2)
    {
        var swayed = posture.Shift(x: -0.012f * depth, y: -0.004f).Bend(roll: -depth);
        return Cycle(name, length, posture, posture.Inhaled(depth), swayed, swayed.Inhaled(depth));
    }

    public static Posture Inhaled(this Posture posture, float depth = 1) =>
        posture.Bend(pitch: -2.5f * depth).Shrug(2.5f * depth);
}
