/*
 * Turns each particle into two triangles and sends a layer to Skia in one call. Draw fills arrays
 * borrowed from BatchFor, blanks the unused tail and paints with the layer's texture as shader.
 * The arrays are reused between layers and frames, which works because SkiaVertices has Skia copy
 * them during the call.
 */
using SkiaSharp;

namespace Brask.Engine;

/// <summary>Draws each layer of a UI particle effect as one batch of quads.</summary>
internal sealed class UiParticleDrawer(Pen pen)
{
    /// <summary>
    /// Two triangles that share the diagonal from (0, 0) to (1, 1).
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    /// <summary>Skia takes whole arrays only, so there is a set for each power of two, padded with empty triangles.</summary>
    private readonly Dictionary<int, (SKPoint[] Places, SKPoint[] Texels, SKColor[] Colors)> _batches = [];

    public void Draw(UiParticles effect, in Ink ink)
    {
        foreach (var layer in effect.Emitter.Layers)
        {
            var texture = layer.Style.Texture ?? Texture.White;
            if (layer.Particles.IsEmpty || pen.Device.Resolve(texture) is not { } gpu)
            {
                continue;
            }
            var (places, texels, colors) = BatchFor(layer.Particles.Length);
            var vertex = 0;
            foreach (var particle in layer.Particles)
            {
                var up = UpOf(particle, layer.Style);
                // Up turned a quarter clockwise: (0, 1) gives (1, 0).
                var right = new Vector2(up.Y, -up.X);
                var color = ink.Apply(particle.Color).ToSkia();
                foreach (var corner in Corners)
                {
                    var reach = (corner - Anchor.Center) * particle.Size;
                    var place = (particle.Position.AsVector2() + right * reach.X + up * reach.Y) * effect.Scale;
                    places[vertex] = new SKPoint(place.X, -place.Y);
                    // Texels count in pixels from the top row, so the quad's upper corners take y
                    // 0.
                    texels[vertex] = new SKPoint(corner.X * texture.Width, (1 - corner.Y) * texture.Height);
                    colors[vertex++] = color;
                }
            }
            // The tail may hold an earlier batch. Zeroed places collapse its triangles to a point,
            // so old texels and colours do not show.
            places.AsSpan(vertex).Clear();

            var paint = pen.Flat(Color.White, smooth: false);
            paint.Shader = gpu.Shader;
            paint.BlendMode = layer.Style.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            SkiaVertices.DrawTriangles(pen.Canvas, places, texels, colors, paint);
        }
    }

    private static Vector2 UpOf(in Particle particle, ParticleStyle style)
    {
        var velocity = particle.Velocity.AsVector2();
        // A streak points along its flight. A particle at rest has no direction to normalize, so
        // it falls back to its rotation.
        if (style.Streak > 0 && velocity != Vector2.Zero)
        {
            return Vector2.Normalize(velocity);
        }
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
        return new Vector2(-sine, cosine);
    }

    private (SKPoint[] Places, SKPoint[] Texels, SKColor[] Colors) BatchFor(int particleCount)
    {
        // Five particles round up to 8, which makes 48 vertices: 30 used and 18 blanked.
        var length = (int)BitOperations.RoundUpToPowerOf2((uint)particleCount) * Corners.Length;
        if (!_batches.TryGetValue(length, out var batch))
        {
            _batches[length] = batch = (new SKPoint[length], new SKPoint[length], new SKColor[length]);
        }
        return batch;
    }
}
