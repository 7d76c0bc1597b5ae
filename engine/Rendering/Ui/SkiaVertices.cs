using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brask.Engine;

/// <summary>
/// Draws triangles from arrays that are kept from frame to frame. Skia's own wrapper makes a managed object of the
/// vertices at every call, which a settled screen would pay for in garbage on every frame.
/// </summary>
internal static unsafe partial class SkiaVertices
{
    private const string Library = "libSkiaSharp";

    /// <summary>As <see cref="SKCanvas.DrawVertices(SKVertexMode, SKPoint[], SKPoint[], SKColor[], SKPaint)"/>.</summary>
    public static void DrawTriangles(
        SKCanvas canvas,
        ReadOnlySpan<SKPoint> places,
        ReadOnlySpan<SKPoint> texels,
        ReadOnlySpan<SKColor> colors,
        SKPaint paint
    )
    {
        if (texels.Length != places.Length || colors.Length != places.Length)
        {
            throw new ArgumentException("Each vertex needs a texel and a colour.");
        }

        fixed (SKPoint* placesAt = places)
        fixed (SKPoint* texelsAt = texels)
        fixed (SKColor* colorsAt = colors)
        {
            var vertices = MakeCopy(
                SKVertexMode.Triangles,
                places.Length,
                placesAt,
                texelsAt,
                (uint*)colorsAt,
                0,
                null
            );
            try
            {
                Draw(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            }
            finally
            {
                Release(vertices);
            }
        }
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial IntPtr MakeCopy(
        SKVertexMode mode,
        int vertexCount,
        SKPoint* positions,
        SKPoint* texels,
        uint* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void Draw(IntPtr canvas, IntPtr vertices, SKBlendMode mode, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void Release(IntPtr vertices);
}
