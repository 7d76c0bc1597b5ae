/*
 * Lists background sounds by name, each with its length, its peak and a function that makes its
 * signal when called. Two are endless beds built by Loop, and the others are short atmospheres,
 * mostly a drone with something laid over it.
 */
using static Brask.Art.Sounds.Foley;
using static Brask.Art.Sounds.Signal;

namespace Brask.Art.Sounds;

/// <summary>The air of a place, and the beds that lie under the stingers.</summary>
internal static class Ambience
{
    private const float Overlap = 2;

    public static Sound[] Sounds =>
        [
            Loop(
                "DistrictAmbiance",
                20,
                0.14f,
                seconds => Wind(420, seconds) + Cicadas(4).After(2) + Cicadas(5).After(13) + PassingBike().After(7)
            ),
            Loop(
                "BattleAmbiance",
                12,
                0.14f,
                seconds => Wind(650, seconds) + Wind(140, seconds) * 2 + Clang(310, 1.5f).Room(1.5f).After(5) * 0.03f
            ),
            new("RewardAtmo", 5, 0.22f, () => Drone("E2 B2 E3", 5, 900) + Wind(500, 5).Swell(1, 2)),
            new("CharRevealAtmo", 4, 0.28f, () => Drone("E1 E2 B2", 4, 1400) + Whoosh(120, 2400, 3) * 0.3f),
            new("FinishedChapterAtmo", 4, 0.22f, () => Drone("E3 G#3 B3", 4, 1800)),
            new("NewChapterAtmo", 4, 0.22f, () => Drone("B2 F#3 B3", 4, 1200) + Whoosh(300, 900, 3) * 0.2f),
            new("FinishedCampaignAtmo", 6, 0.26f, () => Drone("E2 B2 G#3 E4", 6, 2200) + Crowd(6)),
            new("NewCampaignAtmo", 6, 0.26f, () => Drone("E2 G2 B2", 6, 1000) + PassingBike() * 3),
        ];

    /// <summary>
    /// The signal is made 2 seconds longer than the stated length, 22 for a loop of 20, and fades
    /// over 2 seconds at both ends. A tail laid over the start thus sinks just as the head rises.
    /// </summary>
    private static Sound Loop(string name, float seconds, float peak, Func<float, Signal> make) =>
        new(name, seconds, peak, () => make(seconds + Overlap).Swell(Overlap, Overlap)) { Loops = true };

    private static Signal Cicadas(float seconds) =>
        Noise(seconds).BandPass(5200, 14).Tremolo(31, 1).Swell(1.5f, 1.5f) * 0.3f;

    /// <summary>
    /// The engine's speed falls from 38 to 30 around the middle, where the swell peaks, as a pitch
    /// drops when a bike goes by.
    /// </summary>
    private static Signal PassingBike() =>
        EngineSounds.Twin(5, (0, 36), (2.2f, 38), (2.8f, 30), (5, 29)).LowPass(380).Swell(2.5f, 2.5f) * 0.07f;

    private static Signal Crowd(float seconds) =>
        (Noise(seconds).BandPass(1000, 1) * 0.5f + Crackle(300, seconds - 1).LowPass(2500) * 0.4f).Swell(1, 3);
}
