/*
 * Builds the emitters for four effects, a new one at each call. Motes and Rising loop and start
 * warm, while Burst and Flash let their particles go in a single burst, of 36 and 2. Motes also
 * plays as soon as it is enabled, and its rate grows with the area: 2 by 3 units give 7.2 specks a
 * second. The fades come from two shared gradients, so a change to one shows in two effects.
 */
using Brask.Art.Particles;

namespace Brask.Art.Rewards;

/// <summary>The effects of cards and chests. They are white, to be coloured by whoever shows them.</summary>
public static class RewardParticles
{
    /// <summary>
    /// Each pair is an alpha and the share of the lifetime at which it holds. A particle is
    /// invisible at birth, full from 0.2 to 0.6 and gone at the end, so in the looping effects
    /// nothing pops in or out; a mote that lives 2 seconds is full from 0.4 to 1.2.
    /// </summary>
    private static readonly Gradient FadeInAndOut = Gradient.White.WithAlphas(
        new(0, 0),
        new(1, 0.2f),
        new(1, 0.6f),
        new(0, 1)
    );
    /// <summary>
    /// Full at once, for effects that start with a bang: a flash, which lives 0.5 seconds, has
    /// grown to its size by 0.15, keeps its full alpha until 0.2 and then fades.
    /// </summary>
    private static readonly Gradient FadeOut = Gradient.White.WithAlphas(new(1, 0.4f), new(0, 1));

    /// <summary>Specks of light that drift up through an area.</summary>
    public static ParticleEmitter Motes(float width, float height) =>
        new()
        {
            Loops = true,
            PlaysWhenEnabled = true,
            StartsWarm = true,
            Rate = 1.2f * width * height,
            ColorOverLifetime = FadeInAndOut,
            Style = new()
            {
                Texture = ParticleTextures.Dot,
                IsAdditive = true,
                Shape = EmitterShape.Box(new Vector3(width, height, 0), degrees: 15),
                Lifetime = (1.2f, 2),
                Speed = (0.15f, 0.45f),
                Size = (0.06f, 0.16f),
            },
        };

    /// <summary>Stars that fly apart.</summary>
    public static ParticleEmitter Burst() =>
        new()
        {
            Duration = 0.3f,
            Bursts = [new(36)],
            ColorOverLifetime = FadeOut,
            Style = new()
            {
                Texture = ParticleTextures.Star,
                IsAdditive = true,
                Shape = EmitterShape.Halo(0.4f),
                Lifetime = (0.45f, 0.8f),
                Speed = (3, 9),
                Size = (0.25f, 0.7f),
                Spin = (-120, 120),
                Drag = 3.5f,
            },
        };

    /// <summary>One soft light that swells and fades.</summary>
    public static ParticleEmitter Flash(float size) =>
        new()
        {
            Duration = 0.3f,
            Bursts = [new(2)],
            ColorOverLifetime = FadeOut,
            Style = new()
            {
                Texture = ParticleTextures.Glow,
                IsAdditive = true,
                Lifetime = 0.5f,
                Size = size,
                SizeOverLifetime = Curve.Smooth((0, 0.4f), (0.3f, 1), (1, 1)),
            },
        };

    /// <summary>Signs that rise through a card one unit wide, from when they are played.</summary>
    public static ParticleEmitter Rising(Sprite sign, Color color) =>
        new()
        {
            Loops = true,
            StartsWarm = true,
            Rate = 4,
            StartColor = color,
            ColorOverLifetime = FadeInAndOut,
            Style = new()
            {
                Texture = sign.Texture,
                Shape = EmitterShape.Box(new Vector3(0.85f, 0.2f, 0)),
                Offset = new Vector3(0, -0.3f, 0),
                Lifetime = (1.3f, 1.8f),
                Speed = (0.25f, 0.4f),
                Size = (0.1f, 0.18f),
            },
        };
}
