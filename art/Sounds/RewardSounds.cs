/*
 * Lists effects as a name, a length, a peak and a recipe that layers Foley's noises with Signal's
 * tones. A recipe runs only when its Sound is rendered, and it gives the same samples on each run
 * because the random numbers behind it have fixed seeds. Within a recipe, After places a layer in
 * time and the multipliers set the balance between layers; the overall level comes from the peak,
 * to which rendering scales the result.
 */
using static Brask.Art.Sounds.Foley;
using static Brask.Art.Sounds.Signal;

namespace Brask.Art.Sounds;

/// <summary>Earning, spending and celebrating.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// The length is kept apart from the recipe, so a layer that outlasts it is cut under a 0.03 s
    /// fade: CharRevealBoom makes 1.2 + 0.9 = 2.1 s and keeps 1.8. When changing a count or
    /// interval, work out the last end again: XpGain starts its twelfth tone at 11 * 0.06 = 0.66 s
    /// and ends at 0.76, inside its 0.8, having climbed from 520 to about 987 Hz.
    /// </summary>
    public static Sound[] Sounds =>
        [
            new("MoneyEarn", 0.8f, 0.4f, () => Ratchet(3, 0.04f, 1500) + Chimes("A6 E7", 0.06f).After(0.13f) * 0.7f),
            new("MoneySpend", 0.45f, 0.35f, () => Repeat(5, 0.07f, note => Whoosh(3200 - 200 * note, 1700, 0.08f))),
            new("CoinsEarn", 0.8f, 0.4f, () => Coins(12, 0.45f, 2600) + Bell(1976, 0.5f).After(0.25f)),
            new("CoinsSpend", 0.5f, 0.35f, () => Repeat(4, 0.08f, coin => Clang(2900 - 280 * coin, 0.22f))),
            new("ClickResource", 0.15f, 0.35f, () => Glide(Wave.Sine, 380, 900, 0.15f).Struck()),
            new("CollectResource", 0.5f, 0.4f, () => Knock(240) + Chimes("G5 D6", 0.08f, 0.4f) * 0.6f),
            new("ItemStream", 0.09f, 0.2f, () => Glide(Wave.Triangle, 1300, 1750, 0.09f).Struck()) { Varies = true },
            new(
                "XpGain",
                0.8f,
                0.25f,
                () => Repeat(12, 0.06f, step => Tone(Wave.Triangle, 520 * MathF.Pow(1.06f, step), 0.1f).Struck(2))
            ),
            new(
                "OpenRewardBag",
                0.9f,
                0.45f,
                () =>
                    Ratchet(26, 0.011f, 1300)
                    + Rustle(900, 0.25f).After(0.25f)
                    + Coins(9, 0.25f, 2100).After(0.42f) * 0.6f
            ),
            new(
                "RewardBoxShow",
                0.7f,
                0.5f,
                () =>
                    Whoosh(1600, 250, 0.25f) * 0.5f
                    + (Thump(75, 0.35f) + Knock(150) + Coins(5, 0.15f, 1700) * 0.25f).After(0.22f)
            ),
            new("RewardWoosh", 0.4f, 0.35f, () => Whoosh(400, 3200, 0.4f)),
            new(
                "RewardScale",
                0.5f,
                0.4f,
                () => Glide(Wave.Sine, 220, 660, 0.1f).Struck(1) + Bell(1568, 0.4f).After(0.08f) * 0.5f
            ),
            new("CharRevealBoom", 1.8f, 0.7f, () => (Boom(46, 1.2f) + Clang(165, 1.2f) * 0.4f).Room(0.9f)),
            new("SkullScale", 0.6f, 0.5f, () => Thump(62, 0.5f) + Clang(215, 0.5f) * 0.5f),
            new(
                "RotatingDiamond",
                0.7f,
                0.3f,
                () => Whoosh(700, 2600, 0.6f).Tremolo(13, 0.8f) + Bell(2093, 0.3f).After(0.4f) * 0.4f
            ),
            new(
                "Fire",
                0.9f,
                0.45f,
                () =>
                    Noise(0.9f).LowPass(Through((0, 200), (0.12f, 1500), (0.9f, 250))).Swell(0.08f, 0.7f) * 2
                    + Crackle(16, 0.8f) * 0.4f
            ),
            new(
                "Fireworks",
                1.1f,
                0.5f,
                () =>
                    Glide(Wave.Sine, 900, 2300, 0.25f).Swell(0.05f, 0.1f) * 0.15f
                    + Boom(95, 0.45f).After(0.25f)
                    + Crackle(45, 0.6f).After(0.42f) * 0.6f
            ),
        ];
}
