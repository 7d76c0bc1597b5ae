namespace Brask.Shared.CustomUi;

/// <summary>A line of plain text that is painted over the top of an ellipse, set smaller if it is too long.</summary>
public sealed class CurvedText(Font font, float fontSize, float letterSpacing = 0)
{
    private const float WholePortion = 100;
    private const float HalfTurn = 180;
    private const float TopDegrees = -90;

    public string text = "";
    public Color color = Color.White;
    public Vector2 curveRadius;

    /// <summary>How much of the upper half of the ellipse the text may take, in percent.</summary>
    public float curvePortion = WholePortion;

    /// <summary>Of the letters and the ellipse together.</summary>
    public float scaling = 1;

    /// <summary>Below 1 the letters move apart, and above 1 together.</summary>
    public float textDensity = 1;

    public static float PortionOf(float sweepDegrees) => WholePortion * sweepDegrees / HalfTurn;

    public void SetData(
        string text,
        Color color,
        Vector2 curveRadius,
        float curvePortion,
        float scaling,
        float textDensity
    )
    {
        (this.text, this.color, this.curveRadius) = (text, color, curveRadius);
        (this.curvePortion, this.scaling, this.textDensity) = (curvePortion, scaling, textDensity);
    }

    /// <param name="center">Of the ellipse.</param>
    public void Draw(Painter painter, Vector2 center)
    {
        var sweep = HalfTurn * curvePortion / WholePortion;
        painter.TextAlong(
            text,
            Figure.Arc(center, curveRadius * scaling, TopDegrees - sweep / 2, sweep),
            new Lettering(font, fontSize * scaling, color) { Spacing = letterSpacing + 1 / textDensity - 1 }
        );
    }
}
