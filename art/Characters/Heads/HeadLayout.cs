using Brask.Art.Kit;

namespace Brask.Art.Characters.Heads;

/// <summary>
/// The one layout of all pictures on the head. The face is seen from the front; the back of the head takes the colour
/// of the picture's edges at its height; and a strip along the top holds the dye of hair, beard and brows.
/// </summary>
internal static class HeadLayout
{
    /// <summary>Shows the dye, whichever picture was the last to paint it.</summary>
    public static readonly UvMap Dye = (_, _) => new(0.5f, 0.98f);

    private const float Size = 360;
    private const float BelowEyes = 165;
    private const float BackOfHead = 165;

    /// <summary>Maps one side of the head, given in its own frame.</summary>
    public static Sketch MappedToFace(this Sketch side)
    {
        var origin = side.Locate();
        var scale = Vector3.Distance(origin, side.Locate(Vector3.UnitY));
        var edge = side.IsMirrored ? -BackOfHead : BackOfHead;
        return side.Mapped(
            (position, _) =>
            {
                var point = (position - origin) / scale;
                return new(0.5f - (point.Z < -20 ? edge : point.X) / Size, (point.Y + BelowEyes) / Size);
            }
        );
    }

    /// <summary>A picture that is painted in millimetres from between the eyes, with y up.</summary>
    public static Texture Picture(int pixels, Action<Painter> paint) =>
        Texture.Painted(
            pixels,
            pixels,
            painter =>
                painter.Placed(
                    new Vector2(0.5f, 1 - BelowEyes / Size) * pixels,
                    0,
                    new(-pixels / Size),
                    () => paint(painter)
                )
        );

    public static void FillDye(this Painter painter, Color dye) =>
        painter.Fill(new Rect(-Size / 2, 175, Size, 30), dye);

    /// <summary>Paints the same on both sides of x = 0.</summary>
    public static void Symmetric(this Painter painter, Action draw)
    {
        draw();
        painter.Placed(default, 0, new(-1, 1), draw);
    }
}
