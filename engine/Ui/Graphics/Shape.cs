namespace Brask.Engine;

/// <summary>A rounded rectangle with a gradient, an edge and a shadow: what panels, buttons and bars are made of.</summary>
public class Shape : Graphic
{
    /// <summary>A corner radius that makes a pill or a circle of any rect.</summary>
    public const float Round = 100_000;

    public Shape() => BlocksPointers = true;

    /// <summary>Limited to half of the rect's shorter side.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The fill, or the top or left end of its gradient. Like the edge, it is multiplied by the graphic's colour.</summary>
    public Color Fill { get; set; } = Color.White;

    /// <summary>The bottom or right end of the gradient, or null for a flat fill.</summary>
    public Color? FillEnd { get; set; }

    public Axis GradientAxis { get; set; } = Axis.Vertical;

    /// <summary>The width of a line along the inside of the outline.</summary>
    public float EdgeWidth { get; set; }

    public Color EdgeColor { get; set; } = Color.White;

    public Shadow? Shadow { get; set; }

    /// <summary>The corner radius that the rect has room for.</summary>
    public float DrawnRadius => Math.Max(0, Math.Min(CornerRadius, Math.Min(Rect.Size.X, Rect.Size.Y) / 2));

    public override bool Covers(Vector2 point)
    {
        var bounds = Rect;
        var radius = DrawnRadius;
        var pastCornerCenter = Vector2.Abs(point - bounds.Center) - (bounds.Size / 2 - new Vector2(radius));
        return Vector2.Max(pastCornerCenter, Vector2.Zero).Length() <= radius;
    }
}
