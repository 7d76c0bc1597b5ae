/*
 * Describes particle effects as data: each public method fills in a new emitter and leaves playing
 * it to the caller. The effects share a few colours, gradients and curves, and most start from the
 * Spark or Cloud style and replace some of its values. Effects of several layers hang further
 * emitters on the main one, as companions or, for fireworks, as a sub-emitter. Once builds the
 * layers that go off in a single burst. Where a method takes a size, it scales sizes and speeds
 * but not lifetimes, so a larger effect covers more ground in the same time.
 */
namespace Brask.Art.Particles;

/// <summary>
/// Ready-made effects, in metres; each call gives a new one. Attach it to a node, or hand it to a
/// <see cref="UiParticles"/>. Loops play by themselves, and the others wait to be played.
/// </summary>
public static class ParticlePresets
{
    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above
    /// PartyColors and Cooling, which read them. Moved below, they would still hold their default
    /// value when read.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xFFD35A);
    private static readonly Color Ember = Color.Hex(0xFF7A1E);
    private static readonly Color WhiteHeat = Color.Hex(0xFFF6D8);
    private static readonly Color Sand = Color.Hex(0xD9B184);
    private static readonly Color Soot = Color.Hex(0xD6D0CC);
    private static readonly Color[] PartyColors =
    [
        Gold,
        Color.Hex(0x31D7D0),
        Color.Hex(0xF0523F),
        Color.Hex(0x5FD068),
        Color.White,
    ];

    /// <summary>
    /// WithAlphas takes the alpha first and the time second, the other way round from Gradient.Of
    /// and the curves here. This one stays opaque until 0.6 of the lifetime and then fades to
    /// nothing at 1.
    /// </summary>
    private static readonly Gradient FadeOut = Gradient.White.WithAlphas(new(1, 0.6f), new(0, 1));
    /// <summary>
    /// Alpha climbs from 0 to 1 in the first 0.15 of the lifetime, sinks to 0.7 at the half and
    /// reaches 0 at the end. Soft puffs thus neither pop up nor cut off.
    /// </summary>
    private static readonly Gradient FadeInAndOut = Gradient.White.WithAlphas(
        new(0, 0),
        new(1, 0.15f),
        new(0.7f, 0.5f),
        new(0, 1)
    );
    /// <summary>
    /// Time comes first here. The last stop keeps the Ember colour and only drops its alpha, so a
    /// particle fades out while still orange instead of shifting to another colour.
    /// </summary>
    private static readonly Gradient Cooling = Gradient.Of(
        (0, WhiteHeat),
        (0.3f, Gold),
        (0.7f, Ember),
        (1, Ember.WithAlpha(0))
    );
    /// <summary>
    /// Zero at both ends lets a glint grow from nothing and vanish without a jump; it is largest at
    /// 0.3 of its lifetime.
    /// </summary>
    private static readonly Curve Twinkle = Curve.Smooth((0, 0), (0.3f, 1), (1, 0));
    /// <summary>
    /// A particle still has 0.3 of its size when it ends: a flame born at 0.5 dies at 0.15.
    /// Vanishing smoothly is therefore left to the colour over the lifetime.
    /// </summary>
    private static readonly Curve Shrink = Curve.Smooth((0, 1), (1, 0.3f));
    /// <summary>
    /// A puff reaches its full Size only at the end. Dust of radius 0.5 has sizes from 0.85 to
    /// 1.25, so its puffs start at about 0.3 to 0.44.
    /// </summary>
    private static readonly Curve Billow = Curve.Polyline((0, 0.35f), (0.25f, 0.7f), (1, 1));

    /// <summary>Glints that come and go all over an area.</summary>
    public static ParticleEmitter Sparkle(float width = 2, float height = 2) =>
        new()
        {
            Loops = true,
            PlaysWhenEnabled = true,
            StartsWarm = true,
            Rate = 4 + 2.5f * width * height,
            StartColor = Gold,
            Style = new()
            {
                Texture = ParticleTextures.Star,
                IsAdditive = true,
                Shape = EmitterShape.Box(new Vector3(width, height, width), degrees: 20),
                Lifetime = (0.7f, 1.3f),
                Speed = (0.05f, 0.25f),
                Size = (0.2f, 0.6f),
                SizeOverLifetime = Twinkle,
                Spin = (-30, 30),
            },
        };

    /// <summary>Scraps of paper that shoot up and flutter down.</summary>
    public static ParticleEmitter Confetti(int count = 110) =>
        new()
        {
            Bursts = [new(count / 2), new(count - count / 2, 0.1f)],
            Gravity = 0.4f,
            ColorOverLifetime = FadeOut,
            Style = new()
            {
                Shape = EmitterShape.Cone(38),
                Palette = PartyColors,
                Lifetime = (1.8f, 2.8f),
                Speed = (4, 13),
                Size = (0.1f, 0.17f),
                Aspect = 0.65f,
                Rotation = (0, 360),
                Spin = (-240, 240),
                Drag = 2.6f,
                Turbulence = 0.9f,
                Flutter = 1.6f,
            },
        };

    /// <summary>Rockets that rise and burst; the burst is the one sub-emitter, and takes its start colour.</summary>
    public static ParticleEmitter Fireworks(int rockets = 4) =>
        new()
        {
            Duration = 1.2f,
            Bursts = [.. Enumerable.Range(0, rockets).Select(index => new Burst(1, (float)index / rockets))],
            Gravity = 0.7f,
            Style = Spark with
            {
                Shape = EmitterShape.Cone(22),
                Lifetime = (0.4f, 0.55f),
                Speed = (6.5f, 8),
                Size = 0.08f,
                Drag = 0,
            },
            SubEmitters =
            [
                new()
                {
                    // This is the burst of one rocket, so the default four rockets give 4 * 70 =
                    // 280 glints.
                    Bursts = [new(70)],
                    Gravity = 0.2f,
                    StartColor = Gold,
                    ColorOverLifetime = FadeOut,
                    Style = Spark with
                    {
                        Shape = EmitterShape.Ball(),
                        Lifetime = (0.7f, 1.1f),
                        Speed = (4, 4.8f),
                        Size = (0.07f, 0.11f),
                        Drag = 3.2f,
                    },
                },
            ],
        };

    /// <summary>A ring of dust that rolls outwards over the ground.</summary>
    public static ParticleEmitter Dust(float radius = 0.5f) =>
        new()
        {
            Duration = 0.2f,
            Bursts = [new(14 + (int)(10 * radius))],
            Gravity = -0.04f,
            StartColor = Sand.WithAlpha(0.8f),
            ColorOverLifetime = FadeInAndOut,
            Style = Cloud with
            {
                Shape = EmitterShape.Ring(radius, riseDegrees: 10),
                Offset = Vector3.UnitY * (0.2f + 0.15f * radius),
                Lifetime = (0.8f, 1.4f),
                Speed = (1.2f, 3),
                Size = (0.6f + 0.5f * radius, 0.9f + 0.7f * radius),
                Drag = 3,
            },
        };

    /// <summary>A rising plume that is left behind when its source moves; a size of 0.3 suits an exhaust.</summary>
    public static ParticleEmitter Smoke(float size = 1) =>
        new()
        {
            Loops = true,
            PlaysWhenEnabled = true,
            StartsWarm = true,
            IsInWorldSpace = true,
            Rate = 9,
            StartColor = Soot.WithAlpha(0.6f),
            ColorOverLifetime = FadeInAndOut,
            Style = Cloud with
            {
                Shape = EmitterShape.Cone(10),
                Lifetime = (2, 2.8f),
                Speed = (1 * size, 1.4f * size),
                Size = (0.9f * size, 1.4f * size),
                Drag = 0.25f,
                Turbulence = 0.3f * size,
            },
        };

    /// <summary>A steady fire; a size of 1 fills the top of a barrel.</summary>
    public static ParticleEmitter Flames(float size = 1) =>
        new()
        {
            Loops = true,
            PlaysWhenEnabled = true,
            StartsWarm = true,
            Rate = 26,
            ColorOverLifetime = Cooling,
            Style = Cloud with
            {
                Shape = EmitterShape.Cone(12),
                SizeOverLifetime = Shrink,
                Lifetime = (0.5f, 0.8f),
                Speed = (0.9f * size, 1.5f * size),
                Size = (0.5f * size, 0.75f * size),
                Turbulence = 0.5f * size,
            },
        };

    /// <summary>One shot along +z: a flash, a tongue of fire, and a wisp of smoke. It is over in a third of a second.</summary>
    public static ParticleEmitter MuzzleFlash(float size = 1)
    {
        // Smoke and sparks share this narrow cone. It names +z as its axis, and the flash is
        // pushed along the same axis, so the whole effect follows the node's own forward
        // direction.
        var ahead = EmitterShape.Cone(9, Vector3.UnitZ);
        // The base of the three flash layers, which add texture and size through with. The copies
        // leave this one unchanged. A random rotation keeps repeated shots from looking alike, and
        // 0.09 is the shared lifetime.
        var flash = new ParticleStyle
        {
            Lifetime = 0.09f,
            Offset = Vector3.UnitZ * 0.08f * size,
            Rotation = (0, 360),
        };
        // The smoke is the main emitter because it lasts longest, up to 0.3, and the other four
        // layers are its companions. Glow, gold flash and white flash shrink from 1.3 to 0.6 to
        // 0.34, which gives a hot core inside a wider light. With one particle in each of these,
        // four puffs and seven sparks, a shot costs 14 particles.
        return Once(
            4,
            Cloud with
            {
                Shape = ahead,
                Lifetime = (0.2f, 0.3f),
                Speed = (1 * size, 4 * size),
                Size = 0.3f * size,
                Drag = 6,
            },
            Soot.WithAlpha(0.45f),
            FadeInAndOut,
            Once(
                1,
                flash with
                {
                    Texture = ParticleTextures.Glow,
                    IsAdditive = true,
                    Size = 1.3f * size,
                },
                Ember,
                FadeOut
            ),
            Once(1, flash with { Texture = ParticleTextures.Flash, Size = 0.6f * size }, Gold, FadeOut),
            Once(1, flash with { Texture = ParticleTextures.Flash, Size = 0.34f * size }, WhiteHeat, FadeOut),
            Once(
                7,
                Spark with
                {
                    Shape = ahead,
                    Lifetime = (0.06f, 0.12f),
                    Speed = (4 * size, 11 * size),
                    Size = 0.06f * size,
                },
                Color.White,
                Cooling
            )
        );
    }

    /// <summary>A spray of hot metal, upwards.</summary>
    public static ParticleEmitter Sparks(int count = 28) =>
        new()
        {
            Duration = 0.1f,
            Bursts = [new(count)],
            Gravity = 0.9f,
            ColorOverLifetime = Cooling,
            Style = Spark,
            Companions =
            [
                Once(
                    1,
                    new()
                    {
                        Texture = ParticleTextures.Glow,
                        IsAdditive = true,
                        Lifetime = 0.18f,
                        Size = 1.1f,
                    },
                    Color.White,
                    Cooling
                ),
            ],
        };

    /// <summary>
    /// Each read builds a new style. A preset that uses with keeps what it does not name: the
    /// rockets set Drag to 0 but still have the dot texture, the additive blending and the streak.
    /// </summary>
    private static ParticleStyle Spark =>
        new()
        {
            Texture = ParticleTextures.Dot,
            IsAdditive = true,
            Shape = EmitterShape.Cone(65),
            Lifetime = (0.35f, 0.8f),
            Speed = (2, 6),
            Size = (0.04f, 0.07f),
            SizeOverLifetime = Shrink,
            Drag = 1.2f,
            Streak = 0.05f,
        };

    /// <summary>
    /// Shape, lifetime, speed and size are left out here, so a preset built on this must give them,
    /// as the four present ones do. Flames also swaps Billow for Shrink, since fire narrows as it
    /// rises where smoke swells.
    /// </summary>
    private static ParticleStyle Cloud =>
        new()
        {
            Texture = ParticleTextures.Puff,
            SizeOverLifetime = Billow,
            Rotation = (-50, 50),
            Spin = (-25, 25),
        };

    /// <summary>A layer that lets off all its particles at once, and can do so again on the next frame.</summary>
    private static ParticleEmitter Once(
        int count,
        ParticleStyle style,
        Color color,
        Gradient overLifetime,
        params ParticleEmitter[] companions
    ) =>
        new()
        {
            Duration = 0,
            Bursts = [new(count)],
            Style = style,
            StartColor = color,
            ColorOverLifetime = overLifetime,
            Companions = companions,
        };
}
