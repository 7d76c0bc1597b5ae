/*
 * Makes the short sounds of menus, shops and building work out of small mechanical noises: knocks,
 * clicks, clangs, ratchets and whooshes. Each entry pairs a name, a length in seconds and a peak
 * with a function that mixes its layers when called. Layers are added together, After moves one
 * later, and a factor sets how loud it is against the others. Opening and closing sounds are built
 * as pairs, with the whoosh rising for one and falling for the other.
 */
using static Brask.Art.Sounds.Foley;
using static Brask.Art.Sounds.Signal;

namespace Brask.Art.Sounds;

/// <summary>Buttons, menus, shops and the work of the district.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// A layer's delay and its own length have to fit the stated length together. Telephone strikes
    /// 14 times, 0.045 apart, so the last strike starts at 0.585 and rings until 0.885 of 0.9
    /// seconds; Denied beeps at 150 and then, from 0.14, at 120. A factor binds only to the layer
    /// it follows: in Tabs it softens the knock and leaves the click alone, while in ShakingLock
    /// the brackets make it double both the clang and the knock. Each read of the property builds
    /// the array anew, but no signal is made until an entry's function runs.
    /// </summary>
    public static Sound[] Sounds =>
        [
            new("Button", 0.1f, 0.35f, () => Knock(420)),
            new("Tabs", 0.1f, 0.3f, () => Click(2200) + Knock(620).After(0.02f) * 0.6f),
            new(
                "Denied",
                0.3f,
                0.3f,
                () =>
                    Repeat(
                        2,
                        0.14f,
                        beep => Tone(Wave.Square, 150 - 30 * beep, 0.12f).LowPass(900).Swell(0.005f, 0.03f)
                    )
            ),
            new("BuildMenuOpen", 0.35f, 0.3f, () => Whoosh(300, 1500, 0.25f) + Knock(260).After(0.22f)),
            new("BuildMenuClose", 0.35f, 0.3f, () => Whoosh(1500, 300, 0.25f) + Knock(190).After(0.22f)),
            new("SideMenuOpen", 0.25f, 0.25f, () => Whoosh(500, 2400, 0.25f)),
            new("SideMenuClose", 0.25f, 0.25f, () => Whoosh(2400, 500, 0.25f)),
            new(
                "WeaponMenuOpen",
                0.4f,
                0.35f,
                () => Ratchet(2, 0.07f, 2600) + Whoosh(400, 1400, 0.25f).After(0.12f) * 0.6f
            ),
            new(
                "WeaponMenuClose",
                0.4f,
                0.35f,
                () => Whoosh(1400, 400, 0.22f) * 0.6f + (Knock(170) + Click(2400)).After(0.22f)
            ),
            new(
                "SwitchWeapon",
                0.4f,
                0.45f,
                () => Clang(900, 0.07f) + Rustle(2500, 0.1f).After(0.05f) + (Clang(620, 0.12f) + Knock(200)).After(0.2f)
            ),
            new("BannerSwoosh", 0.55f, 0.35f, () => Whoosh(250, 1700, 0.55f).Tremolo(22, 0.5f)),
            new("ZoomIn", 0.5f, 0.25f, () => Whoosh(180, 900, 0.5f)),
            new("ZoomOut", 0.5f, 0.25f, () => Whoosh(900, 180, 0.5f)),
            new("DrawLine", 0.12f, 0.22f, () => Noise(0.12f).BandPass(Sweep(2200, 3400, 0.12f), 3).Swell(0.02f, 0.08f)),
            new(
                "Telephone",
                0.9f,
                0.3f,
                () => Repeat(14, 0.045f, strike => Clang(strike % 2 == 0 ? 1180 : 1420, 0.3f))
            ),
            new(
                "ShakingLock",
                0.9f,
                0.45f,
                () =>
                    Scatter(7, 0.3f, chance => Clang(700 + 500 * chance, 0.1f))
                    + (Clang(380, 0.5f) + Knock(160)).After(0.38f) * 2
            ),
            new(
                "ConstructionStart",
                1.2f,
                0.45f,
                () => Repeat(3, 0.2f, _ => Knock(210) + Clang(1300, 0.08f) * 0.4f) + Sawing().After(0.6f)
            ),
            new(
                "ConstructionEnd",
                1.3f,
                0.5f,
                () => Boom(70, 0.4f) + Rustle(900, 0.4f) + Chimes("E5 G#5 B5 E6", 0.09f, 0.75f).After(0.25f) * 0.5f
            ),
            new(
                "InstantFinish",
                0.9f,
                0.4f,
                () => Ratchet(10, 0.03f, 1800) + Whoosh(500, 5000, 0.35f) * 0.5f + Bell(1319).After(0.3f)
            ),
            new("TrainingStart", 0.9f, 0.45f, () => Repeat(2, 0.22f, _ => Clang(760, 0.65f))),
            new(
                "TrainingEnd",
                1.1f,
                0.45f,
                () => Clang(240, 0.4f) + Thump(70, 0.25f) + Chimes("B4 E5 B5", 0.11f, 0.7f).After(0.15f) * 0.7f
            ),
            new(
                "BeardMakeupChange",
                0.5f,
                0.3f,
                () => Tone(Wave.Saw, 118, 0.5f).HighPass(500).LowPass(3500).Tremolo(7, 0.3f).Swell(0.03f, 0.1f)
            ),
            new(
                "HairChange",
                0.45f,
                0.35f,
                () => Repeat(3, 0.14f, _ => Whoosh(3500, 7000, 0.08f) + Click(4200).After(0.07f))
            ),
            new(
                "ClothesChange",
                0.5f,
                0.35f,
                () => Rustle(1300, 0.25f) + Ratchet(18, 0.009f, 1900).After(0.27f) * 0.5f
            ),
            new(
                "TattooChange",
                0.6f,
                0.25f,
                () => Tone(Wave.Square, 142, 0.6f).BandPass(2400, 1.5f).Tremolo(4, 0.6f).Swell(0.01f, 0.05f)
            ),
            new(
                "PartChange",
                0.6f,
                0.45f,
                () => Ratchet(7, 0.035f, 2300) + (Clang(470, 0.28f) + Knock(150)).After(0.3f)
            ),
        ];

    /// <summary>
    /// The two strokes go opposite ways, as a saw is pushed and pulled: the first sweeps from 1500
    /// up to 2300, the second from 2100 down to 1400. The fast tremolo gives the rasp of the teeth.
    /// Together they last 0.28 + 0.26 = 0.54 seconds, so ConstructionStart, which begins them at
    /// 0.6, ends them at 1.14 of its 1.2.
    /// </summary>
    private static Signal Sawing() =>
        Repeat(2, 0.28f, stroke => Whoosh(1500 + 600 * stroke, 2300 - 900 * stroke, 0.26f).Tremolo(70, 0.9f)) * 0.6f;
}
