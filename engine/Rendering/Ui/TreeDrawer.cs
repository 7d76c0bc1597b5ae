/*
 * Draws a UI tree by handing each graphic to the drawer for its kind. Draw sets the pen to a
 * canvas and starts Visit, which multiplies alpha on the way down, places the pen, draws the
 * node's graphic and goes on to the children, through VisitMasked if there is a mask. The drawers
 * share one pen, so its canvas and matrix are state that each step must set before it draws.
 */
using SkiaSharp;

namespace Brask.Engine;

/// <summary>Walks a tree of rects, parents first, and draws its graphics through their masks and faders.</summary>
internal sealed class TreeDrawer : IDisposable
{
    /// <summary>
    /// One step of an 8-bit channel. Two nested faders of 0.05 give 0.0025, which is below it.
    /// </summary>
    private const float FaintestAlpha = 1f / 255;

    private readonly Pen _pen;
    private readonly ShapeDrawer _shapes;
    private readonly PictureDrawer _pictures;
    private readonly LabelDrawer _labels;
    private readonly PolylineDrawer _polylines;
    private readonly UiParticleDrawer _particles;
    private readonly ShineDrawer _shines;
    private readonly SKRoundRect _outline = new();
    /// <summary>
    /// Keeps what lies beneath in proportion to the alpha drawn over it.
    /// </summary>
    private readonly SKPaint _cutOut = new() { BlendMode = SKBlendMode.DstIn };

    public TreeDrawer(GpuDevice device)
    {
        _pen = new Pen(device);
        _shapes = new ShapeDrawer(_pen);
        _pictures = new PictureDrawer(_pen);
        _labels = new LabelDrawer(_pen, _pictures);
        _polylines = new PolylineDrawer(_pen);
        _particles = new UiParticleDrawer(_pen);
        _shines = new ShineDrawer(_pen);
    }

    /// <summary>Calls may nest: a picture that is rendered on first use may hold a canvas of its own.</summary>
    public void Draw(UiNode root, in Viewpoint viewpoint, SKCanvas canvas)
    {
        // A nested call replaces the pen's state, so the outer one is put back even if drawing
        // throws.
        var outer = _pen.State;
        var depth = canvas.Save();
        _pen.State = (canvas, SKMatrix.Identity);
        try
        {
            // Starts from the parent's alpha, since Visit multiplies in the root's own.
            Visit(root, viewpoint, GroupFader.AlphaOf(root.Parent));
        }
        finally
        {
            canvas.RestoreToCount(depth);
            _pen.State = outer;
        }
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _polylines.Dispose();
        _shines.Dispose();
        _outline.Dispose();
        _cutOut.Dispose();
        _pen.Dispose();
    }

    private void Visit(UiNode node, in Viewpoint outer, float alpha)
    {
        var parts = DrawnParts.Of(node);
        alpha *= parts.Alpha;
        // Children can only be fainter, as long as no fader exceeds one, so the whole branch is
        // skipped.
        if (alpha < FaintestAlpha)
        {
            return;
        }

        var viewpoint = outer.For(node);
        // Null also when the node is edge on or behind the eye. Its graphic is then skipped, but
        // without a mask its children are still visited, as they may be turned differently.
        var matrix = parts.Graphic is not null || parts.Mask is not null ? viewpoint.MatrixOf(node) : null;
        if (matrix is { } placement)
        {
            _pen.Place(placement);
            if (parts is { Graphic: { } graphic, Mask: not SpriteMask { ShowsGraphic: false } })
            {
                DrawWithShine(graphic, Ink.Of(graphic, alpha), parts.Shine);
            }
        }

        if (parts.Mask is null)
        {
            VisitChildren(node, viewpoint, alpha);
        }
        else if (matrix is { } maskPlacement && !node.Rect.IsEmpty)
        {
            VisitMasked(node, parts.Mask is SpriteMask ? parts.Graphic : null, maskPlacement, viewpoint, alpha);
        }
    }

    private void VisitChildren(UiNode node, in Viewpoint viewpoint, float alpha)
    {
        for (var index = 0; index < node.Children.Count; index++)
        {
            // A child with a canvas of its own is passed over if that canvas is disabled or sorts
            // alone.
            if (
                node.Children[index] is UiNode { IsActive: true } child
                && child.Find<Canvas>() is null or { Enabled: true, SortsAlone: false }
            )
            {
                Visit(child, viewpoint, alpha);
            }
        }
    }

    private void VisitMasked(UiNode node, Graphic? stencil, in SKMatrix placement, in Viewpoint viewpoint, float alpha)
    {
        var canvas = _pen.Canvas;
        var box = _pen.Snap(Pen.Flip(node.Rect));
        if (canvas.QuickReject(box))
        {
            return;
        }

        var depth = canvas.Save();
        if (stencil is Shape { DrawnRadius: > 0 and var radius })
        {
            _outline.SetRect(box, radius, radius);
            canvas.ClipRoundRect(_outline, antialias: true);
        }
        else
        {
            canvas.ClipRect(box, antialias: !_pen.IsUpright);
        }

        // For these stencils the clip already has the right outline, which saves two layers.
        if (stencil is null or Shape or Image { Sprite: null, Mode: not ImageMode.Filled })
        {
            VisitChildren(node, viewpoint, alpha);
        }
        else
        {
            canvas.SaveLayer();
            VisitChildren(node, viewpoint, alpha);
            // Visiting the children moved the pen, so the stencil's own matrix must be set again.
            _pen.Place(placement);
            canvas.SaveLayer(_cutOut);
            // The children already carry the alpha, so the stencil is drawn without it.
            Draw(stencil, Ink.Plain);
        }
        // Pops the stencil's layer, which cuts the children's layer, then that layer and the clip.
        canvas.RestoreToCount(depth);
    }

    private void DrawWithShine(Graphic graphic, in Ink ink, Shine? shine)
    {
        if (ink.Alpha < FaintestAlpha)
        {
            return;
        }
        if (shine is null)
        {
            Draw(graphic, ink);
            return;
        }
        // The margin is for shadows and outlines, which reach past the rect.
        var box = Pen.Flip(graphic.Rect);
        // A box 40 high gets 20 on each side.
        _pen.Canvas.SaveLayer(SKRect.Inflate(box, box.Height / 2, box.Height / 2), null);
        Draw(graphic, ink);
        _shines.Draw(shine, box);
        _pen.Canvas.Restore();
    }

    private void Draw(Graphic graphic, in Ink ink)
    {
        switch (graphic)
        {
            // The order matters: lines and particles are drawn even if their rect is empty, and a
            // label even at zero width, so they come before the case that drops empty rects.
            case Polyline line:
                _polylines.Draw(line, ink);
                break;
            case UiParticles particles:
                _particles.Draw(particles, ink);
                break;
            case Label { Rect.Width: >= 0 } label:
                _labels.Draw(label, ink);
                break;
            case { Rect.IsEmpty: true }:
                break;
            case Shape shape:
                _shapes.Draw(shape, ink);
                break;
            case Image image:
                _pictures.Draw(image, ink);
                break;
            case TextureImage image:
                _pictures.Draw(image, ink);
                break;
        }
    }
}
