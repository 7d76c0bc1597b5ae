/*
 * Synthesizes motorbikes from single bangs, with the starter, horn and crash that go with them.
 * Most entries describe a ride as points of time and engine speed, which Twin turns into a train
 * of firings; a Swell then brings the bike near or takes it away. Twin is public because other
 * sounds use it too.
 */
using static Brask.Art.Sounds.Foley;
using static Brask.Art.Sounds.Signal;

namespace Brask.Art.Sounds;

/// <summary>Bikes. An engine's speed is given in cycles a second, of which an idling one makes about 8.</summary>
internal static class EngineSounds
{
    private const float Idle = 8;

    /// <summary>
    /// Delayed parts are cut to fit the stated length: the second and third bikes of
    /// IntroBikeMultiple start at 0.25 and 0.55 and both end at 3.95 of 4 seconds.
    /// </summary>
    public static Sound[] Sounds =>
        [
            new("IntroBikeSingle", 3.5f, 0.6f, () => Arrival(3.5f, 34)),
            new(
                "IntroBikeMultiple",
                4,
                0.65f,
                () => Arrival(4, 31) + Arrival(3.7f, 38).After(0.25f) + Arrival(3.4f, 43).After(0.55f)
            ),
            new(
                "RewardBikeEntry",
                2,
                0.55f,
                () => Twin(2, (0, 40), (0.7f, 34), (1.4f, 11), (2, Idle)).Swell(0.6f, 0.02f)
            ),
            new("RewardBikeIdle", 2, 0.3f, () => Twin(2, (0, Idle), (2, Idle))) { Loops = true },
            new(
                "RewardBikeExit",
                2.5f,
                0.6f,
                () => Twin(2.5f, (0, Idle), (0.7f, 42), (0.85f, 28), (2.5f, 46)).Swell(0.02f, 1.9f)
            ),
            new(
                "DistrictBikeRevUp",
                1.8f,
                0.55f,
                () => Twin(1.8f, (0, Idle), (0.2f, 33), (0.55f, 13), (0.8f, 45), (1.8f, Idle)).Swell(0.03f, 0.4f)
            ),
            new(
                "DistrictBikeStarting1",
                2.2f,
                0.5f,
                () => Starter(0.7f) + Twin(1.6f, (0, 6), (0.25f, 26), (1, Idle)).Swell(0.02f, 0.5f).After(0.6f)
            ),
            new(
                "DistrictBikeStarting2",
                2.2f,
                0.5f,
                () =>
                    Repeat(2, 0.45f, _ => Ratchet(5, 0.025f, 900) + Thump(60, 0.2f))
                    + Twin(1.6f, (0, 5), (0.4f, 31), (1.2f, Idle)).Swell(0.02f, 0.5f).After(0.6f)
            ),
            new(
                "DistrictBikeEngineStalls",
                2,
                0.5f,
                () =>
                    Twin(1.5f, (0, 14), (0.5f, 7), (0.7f, 11), (1.5f, 2)).Swell(0.02f, 0.3f)
                    + Boom(85, 0.35f).After(1.55f)
            ),
            new("DistrictBikeHonk1", 0.5f, 0.35f, () => Horn(370, 0.5f)),
            new("DistrictBikeHonk2", 0.5f, 0.35f, () => Repeat(2, 0.24f, _ => Horn(440, 0.18f))),
            new(
                "DistrictBikeCrash",
                1.5f,
                0.6f,
                () =>
                    Boom(70, 0.5f)
                    + Scatter(11, 0.8f, chance => Clang(200 + 900 * chance, 0.5f) * 0.4f)
                    + Rustle(3500, 0.5f)
            ),
        ];

    /// <summary>A V-twin: its two cylinders fire unevenly within each cycle, which gives the lope.</summary>
    public static Signal Twin(float seconds, params (float Time, float Speed)[] speeds)
    {
        // The share of a cycle between the first bang and the second. At idle a cycle takes 0.125
        // seconds, so the gaps are about 0.055 and 0.070; 0.5 would make them even and lose the
        // lope.
        const float secondCylinder = 0.4375f;
        var speedAt = Through(speeds);
        // Five slightly different bangs are made once and then taken in turn, which avoids both a
        // mechanical sameness and the cost of a new one for each firing. As five is odd, both
        // cylinders get to use all of them.
        var bangs = Enumerable
            .Range(0, 5)
            .Select(seed => Thump(58 + 2 * seed, 0.07f) + Noise(0.05f, seed).LowPass(1100).Struck() * 2)
            .ToList();
        List<(float, Signal)> firings = [];
        // Each step is one cycle at the current speed, so speeds must stay above zero. The small
        // margin keeps rounding from adding a cycle right at the end: two seconds of idling give
        // 16.
        for (var time = 0f; time < seconds - 0.001f; time += 1 / speedAt(time))
        {
            firings.Add((time, bangs[firings.Count % bangs.Count]));
            firings.Add((time + secondCylinder / speedAt(time), bangs[firings.Count % bangs.Count]));
        }
        // The filter opens as the engine speeds up, from 754 at idle to 2046 at a speed of 42, so
        // a revving bike sounds brighter as well as faster.
        return Mix(firings).Drive(2.5f).LowPass(time => 450 + 38 * speedAt(time), 1.2f);
    }

    /// <summary>
    /// With 3.5 seconds and speed 34, the engine reaches 37.4 at 1.4 seconds, where the fade-in
    /// ends, drops to 10 at 2.625 and settles to idle while it fades out.
    /// </summary>
    private static Signal Arrival(float seconds, float speed) =>
        Twin(seconds, (0, speed), (seconds * 0.4f, speed * 1.1f), (seconds * 0.75f, 10), (seconds, Idle))
            .Swell(seconds * 0.4f, seconds * 0.25f);

    private static Signal Starter(float seconds) =>
        Tone(Wave.Saw, time => 170 + 40 * MathF.Sin(time * 55), seconds)
            .BandPass(800, 1.5f)
            .Tremolo(9, 0.7f)
            .Swell(0.02f, 0.1f);

    /// <summary>
    /// The second tone lies about a major third above the first, 466 over 370, like a two-note
    /// horn.
    /// </summary>
    private static Signal Horn(float pitch, float seconds) =>
        (Tone(Wave.Saw, pitch, seconds) + Tone(Wave.Saw, pitch * 1.26f, seconds))
            .BandPass(1500, 1)
            .Drive(3)
            .LowPass(4000)
            .Swell(0.01f, 0.04f);
}
