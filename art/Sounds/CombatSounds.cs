/*
 * Makes gunfire, voices of the wounded and a few other fight sounds from noise, thumps and
 * filtered tones. The table gives each weapon or voice its numbers, and Gun and Cry turn those
 * into a Sound whose signal is made by a local function when asked for. Guns, cries and the fall
 * are marked as varying.
 */
using static Brask.Art.Sounds.Foley;
using static Brask.Art.Sounds.Signal;

namespace Brask.Art.Sounds;

/// <summary>Guns, and those they hit.</summary>
internal static class CombatSounds
{
    /// <summary>The first two resonances of a man's mouth for a vowel.</summary>
    private static readonly Vector2 Uh = new(620, 1180),
        Ah = new(760, 1250),
        Oh = new(520, 880);

    /// <summary>
    /// The women's cries reuse the men's vowels with both resonances raised by 1.17, as for a
    /// smaller mouth, and about double the pitch.
    /// </summary>
    public static Sound[] Sounds =>
        [
            new("StandoffSwoosh", 0.45f, 0.45f, () => Whoosh(3500, 220, 0.45f)),
            new("StandoffBoom", 1.5f, 0.7f, () => Boom(52, 0.9f).Room(0.9f, 0.35f)),
            Gun("Shotgun1Single", body: 62, crack: 4200, tail: 0.5f, after: () => Ratchet(2, 0.11f, 1300)),
            Gun("Shotgun2Single", body: 52, crack: 3200, tail: 0.6f, after: () => Ratchet(2, 0.13f, 950)),
            Gun("Rifle1Burst", body: 92, crack: 7000, tail: 0.26f, rounds: 3, interval: 0.1f),
            Gun("Rifle2Burst", body: 80, crack: 5600, tail: 0.3f, rounds: 3, interval: 0.115f),
            Gun("Rifle3Burst", body: 104, crack: 8500, tail: 0.22f, rounds: 4, interval: 0.085f),
            Gun("Rifle4Burst", body: 70, crack: 6400, tail: 0.36f, rounds: 2, interval: 0.14f),
            Gun("Pistol1Single", body: 135, crack: 7500, tail: 0.2f),
            Gun("Pistol2Single", body: 112, crack: 6200, tail: 0.26f),
            Gun("Pistol3Single", body: 84, crack: 8000, tail: 0.4f),
            Gun("Pistol4Single", body: 160, crack: 5000, tail: 0.16f),
            Gun("Smg1Burst", body: 150, crack: 6000, tail: 0.13f, rounds: 4, interval: 0.065f),
            Gun("Smg1Auto", body: 150, crack: 6000, tail: 0.13f, rounds: 10, interval: 0.065f),
            Gun("Smg2Burst", body: 122, crack: 4800, tail: 0.16f, rounds: 4, interval: 0.08f),
            Gun("Smg2Auto", body: 122, crack: 4800, tail: 0.16f, rounds: 9, interval: 0.08f),
            Cry("MaleHitShort", 135, Uh, 0.18f),
            Cry("MaleHitLong", 150, Ah, 0.42f),
            Cry("MaleDeath", 160, Oh, 0.85f),
            Cry("FemaleHitShort", 270, Uh * 1.17f, 0.17f),
            Cry("FemaleHitLong", 300, Ah * 1.17f, 0.4f),
            Cry("FemaleDeath", 320, Oh * 1.17f, 0.8f),
            new(
                "UnisexFall",
                0.6f,
                0.5f,
                () => Thump(58, 0.25f) + Thump(72, 0.2f).After(0.16f) * 0.6f + Rustle(700, 0.35f) * 0.6f
            )
            {
                Varies = true,
            },
        ];

    /// <summary>
    /// A higher body gives a lighter thump and a higher crack a brighter start; tail is the length
    /// of one shot, and interval the time from one shot to the next.
    /// </summary>
    private static Sound Gun(
        string name,
        float body,
        float crack,
        float tail,
        int rounds = 1,
        float interval = 0,
        Func<Signal>? after = null
    )
    {
        const float echo = 0.25f;
        // The length covers the last shot's start, its tail and some echo: Rifle1Burst takes 2 *
        // 0.1 + 0.26 + 0.25 = 0.71 seconds. It makes no allowance for after, which has to fit into
        // what is left.
        return new Sound(name, (rounds - 1) * interval + tail + echo, 0.6f, Fire) { Varies = true };

        Signal Fire()
        {
            var shots = Repeat(rounds, interval, Shot).Room(echo * 2, 0.2f);
            // The delay counts from the first shot, not the last: Shotgun1Single starts its
            // ratchet at 0.4 of its 0.75 seconds.
            return after is null ? shots : shots + after().After(tail * 0.8f) * 0.7f;
        }

        // The round seeds the noise, so the shots of a burst differ. The filter closes from crack
        // to 350 within the first 70% of the tail, which turns a sharp crack into a dull rumble.
        Signal Shot(int round) =>
            (
                Noise(tail, round).LowPass(Sweep(crack, 350, tail * 0.7f)).Struck() * 1.6f + Thump(body, tail * 0.7f)
            ).Drive(2.2f);
    }

    /// <summary>A strained voice that leaps up and sinks, with breath in it.</summary>
    private static Sound Cry(string name, float pitch, Vector2 vowel, float seconds)
    {
        return new Sound(name, seconds, 0.4f, Voice) { Varies = true };

        Signal Voice()
        {
            // For MaleHitLong, at pitch 150 and 0.42 seconds, the voice starts at 127.5, peaks at
            // 165 after 0.063 seconds and sinks to 93.
            var contour = Through((0, 0.85f), (seconds * 0.15f, 1.1f), (seconds, 0.62f));
            // The sine shakes the pitch by 2.5% about 30 times a second, which makes the voice
            // rough.
            var throat =
                Tone(Wave.Saw, time => pitch * contour(time) * (1 + 0.025f * MathF.Sin(time * 190)), seconds)
                + Noise(seconds) * 0.45f;
            // The vowel sets the first two bands; the third stays at 2600 for every voice.
            var mouth =
                throat.BandPass(vowel.X, 6) + throat.BandPass(vowel.Y, 8) * 0.7f + throat.BandPass(2600, 10) * 0.25f;
            return mouth.Drive(3).Swell(0.015f, seconds * 0.7f);
        }
    }
}
