namespace Brask.Art.Particles;

/// <summary>The white shapes that particles tint.</summary>
public static class ParticleTextures
{
    private const int Side = 96;

    /// <summary>Bright in the middle and gone at the rim.</summary>
    public static Texture Glow { get; } = Shape(point => MathF.Pow(Maths.Clamp01(1 - point.Length()), 2));

    /// <summary>A dot with a short falloff; stretched, it is a spark.</summary>
    public static Texture Dot { get; } = Shape(point => Maths.SmoothStep(0, 1, (1 - point.Length()) * 1.8f));

    /// <summary>A glint with four rays.</summary>
    public static Texture Star { get; } =
        Shape(point =>
        {
            var pinch = MathF.Sqrt(MathF.Abs(point.X)) + MathF.Sqrt(MathF.Abs(point.Y));
            return Maths.Clamp01((1 - pinch) * 7) + 0.5f * MathF.Pow(Maths.Clamp01(1 - point.Length()), 3);
        });

    /// <summary>A blast of uneven spikes.</summary>
    public static Texture Flash { get; } =
        Shape(point =>
        {
            var angle = MathF.Atan2(point.Y, point.X);
            var spike = MathF.Pow(1 - MathF.Abs(MathF.Sin(angle * 3.5f)), 1.5f);
            var reach = 0.36f + spike * (0.46f + 0.14f * MathF.Sin(angle * 3));
            return (reach - point.Length()) * 7;
        });

    /// <summary>A lumpy cloud that is darker on one side.</summary>
    public static Texture Puff { get; } =
        Texture.Computed(
            Side,
            Side,
            place =>
            {
                var point = Centred(place);
                var lumps = Noise.Signed(point.X * 2.2f + 7, point.Y * 2.2f + 3);
                var cover = Maths.SmoothStep(0, 1, (0.84f + 0.22f * lumps - point.Length()) * 3);
                return Color.White.Shaded(Maths.Clamp01(0.88f + 0.12f * point.Y + 0.1f * lumps)).WithAlpha(cover);
            }
        );

    private static Texture Shape(Func<Vector2, float> coverAt) =>
        Texture.Computed(Side, Side, place => Color.White.WithAlpha(Maths.Clamp01(coverAt(Centred(place)))));

    private static Vector2 Centred(Vector2 place) => place * 2 - Vector2.One;
}
