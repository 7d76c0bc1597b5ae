using Brask.Core.Services.Group;
using Brask.Shared;

namespace Brask.Core.Extensions;

public static class UiExtensions
{
    public const float Epsilon = 1e-6f;

    private const float GreenWeight = 4;

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    public static void FlipY(this Image image) => image.Node.LocalScale *= new Vector3(1, -1, 1);

    /// <summary>Adds nothing unless the player's rank in the group may see who is online.</summary>
    public static void MaybeAddOnlineIndicator(
        this Label label,
        GroupModel group,
        GroupWire.GroupServerModel.Types.Member? member
    )
    {
        if (
            member is not null
            && !group.IsEmpty
            && group.GetOnlineState(member) is not GroupModel.OnlineState.Unavailable and var state
        )
        {
            label.AddOnlineIndicator(state == GroupModel.OnlineState.Online);
        }
    }

    public static void AddOnlineIndicator(this Label label, bool isOnline)
    {
        var color = isOnline ? Colors.OnlineIndicator : Colors.OfflineIndicator;
        var isRightAligned = label.Alignment.X == 1;
        label.Text = isRightAligned
            ? label.Text.AppendColoredSprite(TextSpriteIndex.Online, color)
            : label.Text.PrependColoredSprite(TextSpriteIndex.Online, color);
    }

    /// <summary>Paints a label's one line of text, straight or curved, over what a texture shows.</summary>
    /// <param name="position">The middle of the text, as shares of the texture from its top right.</param>
    /// <param name="scale">The label's units to a pixel. The text stands upright at a negative scale.</param>
    public static void RenderToTexture(this Label label, RenderTexture target, Vector3 position, float scale)
    {
        var origin = new Vector2(1 - position.X, position.Y) * target.Size;
        var lettering = new Lettering(label.Font, label.FontSize, label.Color) { Spacing = label.LetterSpacing };
        target.Paint(painter => painter.Placed(origin, 0, new Vector2(-1 / scale), () => Write(painter)));

        void Write(Painter painter)
        {
            var radius = label.CurveRadius;
            if (radius == 0)
            {
                painter.Text(label.PlainText, Vector2.Zero, lettering);
                return;
            }
            var halfCircle = Figure.Arc(
                new Vector2(0, radius),
                new Vector2(Math.Abs(radius)),
                180,
                180 * Math.Sign(radius)
            );
            painter.TextAlong(label.PlainText, halfCircle, lettering);
        }
    }

    public static Color Alpha(this Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>The colour made brighter or darker, and opaque.</summary>
    public static Color MultiplyValue(this Color color, float factor)
    {
        var (hue, saturation, value) = color.ToHsv();
        return Color.Hsv(hue, saturation, Maths.Clamp01(value * factor));
    }

    /// <summary>The pool's nearest colour among those of about the same alpha; (-1, -1) if there is none.</summary>
    public static (float Distance, int Index) GetClosestColor(
        this Color color,
        IEnumerable<Color> pool,
        float maxAlphaDifference
    ) =>
        Closest(
            color,
            pool,
            other => Math.Abs(other.A - color.A) <= maxAlphaDifference + Epsilon ? Distance(color, other, 0) : null
        );

    /// <summary>The pool's nearest colour, alpha counting like a channel; (-1, -1) if there is none.</summary>
    public static (float Distance, int Index) GetClosestColor(this Color color, IEnumerable<Color> pool) =>
        Closest(color, pool, other => Distance(color, other, other.A - color.A));

    public static Color GetColor(this GameWire.ItemQuality itemQuality) => Colors.GetColorByItemQuality(itemQuality);

    private static (float Distance, int Index) Closest(
        Color color,
        IEnumerable<Color> pool,
        Func<Color, float?> measure
    )
    {
        (float Distance, int Index) best = (-1, -1);
        if (color.A <= Epsilon)
        {
            return best;
        }

        foreach (var (index, other) in pool.Index())
        {
            if (measure(other) is { } distance && (best.Index < 0 || distance < best.Distance))
            {
                best = (distance, index);
            }
        }
        return best;
    }

    private static float Distance(Color first, Color second, float alphaDifference)
    {
        var meanRed = (first.R + second.R) / 2;
        var redWeight = 2 + meanRed / 256;
        var blueWeight = 2 + (255 - meanRed) / 256;
        var alphaWeight = (redWeight + GreenWeight + blueWeight) / 3;
        return GreenWeight * (second.G - first.G).Sqr()
            + redWeight * (second.R - first.R).Sqr()
            + blueWeight * (second.B - first.B).Sqr()
            + alphaWeight * alphaDifference.Sqr();
    }
}
