using SkiaSharp;

namespace Brask.Engine;

/// <summary>The way from the world to a target's pixels, counted from the top left.</summary>
/// <param name="IsFlat">Whether depth is ignored, as on an overlay.</param>
internal readonly record struct Viewpoint(Matrix4x4 WorldToPixels, bool IsFlat)
{
    /// <summary>How far, in screen heights, the eye is from a card that turns on an overlay.</summary>
    private const float EyeDistance = 2;

    /// <summary>Smaller terms are rounding errors, which would cost a node Skia's sharp and fast paths.</summary>
    private const float Negligible = 1e-3f;

    public static Viewpoint Overlay(RenderTarget target) =>
        new(Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, target.Height, 0), IsFlat: true);

    public static Viewpoint Through(Camera camera, RenderTarget target)
    {
        var view = camera.PixelRect;
        var toPixels = Matrix4x4.CreateScale(view.Width / 2, -view.Height / 2, 1);
        toPixels.Translation = new Vector3(view.Center.X, target.Height - view.Center.Y, 0);
        return new Viewpoint(camera.View * camera.Projection * toPixels, IsFlat: false);
    }

    /// <summary>Gives a node that turns out of an overlay's plane a perspective around its pivot, so a flip has depth.</summary>
    public Viewpoint For(Node node)
    {
        ref readonly var placement = ref node.LocalToWorld;
        if (!IsFlat || MathF.Abs(placement.M13) + MathF.Abs(placement.M23) < Negligible)
        {
            return this;
        }
        var perspective = Matrix4x4.Identity with { M34 = 1 / (EyeDistance * Screen.Height) };
        var pivot = placement.Translation;
        return new Viewpoint(
            Matrix4x4.CreateTranslation(-pivot) * perspective * Matrix4x4.CreateTranslation(pivot) * WorldToPixels,
            IsFlat: false
        );
    }

    /// <summary>The matrix for drawing in a node's plane with y down, or null if it is edge on or behind the eye.</summary>
    public SKMatrix? MatrixOf(Node node)
    {
        var whole = node.LocalToWorld * WorldToPixels;
        if (!(whole.M44 > 0))
        {
            return null;
        }
        whole *= 1 / whole.M44;
        var scale = MathF.Abs(whole.M11) + MathF.Abs(whole.M12) + MathF.Abs(whole.M21) + MathF.Abs(whole.M22);
        var isAffine = (MathF.Abs(whole.M14) + MathF.Abs(whole.M24)) * Screen.Height < Negligible * scale;
        var isUpright = isAffine && MathF.Abs(whole.M12) + MathF.Abs(whole.M21) < Negligible * scale;
        var matrix = new SKMatrix(
            whole.M11,
            isUpright ? 0 : -whole.M21,
            whole.M41,
            isUpright ? 0 : whole.M12,
            -whole.M22,
            whole.M42,
            isAffine ? 0 : whole.M14,
            isAffine ? 0 : -whole.M24,
            1
        );
        return matrix.IsInvertible ? matrix : null;
    }
}
