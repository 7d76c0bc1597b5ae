/*
 * Sweeps a white band with transparent sides across a box. The gradient is made once at unit size,
 * and Draw moves, leans and stretches it through the canvas matrix. SrcATop keeps it to pixels
 * already in the layer, so the caller must open a layer first.
 */
using SkiaSharp;

namespace Brask.Engine;

/// <summary>Lays a band of light over what has been drawn into the current layer, and nowhere else.</summary>
internal sealed class ShineDrawer(Pen pen) : IDisposable
{
    private readonly SKShader _band = SKShader.CreateLinearGradient(
        new SKPoint(-0.5f, 0),
        new SKPoint(0.5f, 0),
        [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)],
        [0, 0.4f, 0.6f, 1],
        SKShaderTileMode.Clamp
    );

    public void Draw(Shine shine, SKRect box)
    {
        var lean = MathF.Tan(float.DegreesToRadians(shine.Angle));
        var width = shine.Width * box.Width;
        // Takes the band clear of the box at progress 0 and 1: width 20, lean 1 and height 100
        // give 60.
        var overhang = (width + MathF.Abs(lean) * box.Height) / 2;
        var paint = pen.Flat(Color.White.WithAlpha(shine.Brightness));
        paint.Shader = _band;
        paint.BlendMode = SKBlendMode.SrcATop;

        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(float.Lerp(box.Left - overhang, box.Right + overhang, shine.Progress), box.MidY);
        canvas.Skew(-lean, 0);
        canvas.Scale(width, box.Height);
        canvas.DrawRect(new SKRect(-0.5f, -1, 0.5f, 1), paint);
        canvas.Restore();
    }

    public void Dispose() => _band.Dispose();
}
