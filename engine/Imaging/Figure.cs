/*
 * Records an outline as a list of delegates and runs them only when ToPath is called, in the order
 * they were added. Static makers start a new figure with its first step; instance methods append
 * to the same figure and return it, so a chain changes its receiver, not a copy.
 */
using SkiaSharp;

namespace Brask.Engine;

/// <summary>An outline for a <see cref="Painter"/> to fill, stroke, clip to or write along. Its methods chain.</summary>
public sealed class Figure
{
    private readonly List<Action<SKPathBuilder>> _steps = [];

    /// <summary>A figure from the data of an SVG path, such as "M0 0 L10 0 Q10 10 0 10 Z".</summary>
    public static Figure Parse(string pathData) =>
        new Figure().Add(builder =>
        {
            // Parsing waits for ToPath, so bad data throws there and not from Parse, and good data
            // is parsed anew on each call.
            using var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Bad path: {pathData}");
            builder.AddPath(path);
        });

    public static Figure Box(Rect rect, float cornerRadius = 0) =>
        new Figure().Add(builder => builder.AddRoundRect(rect.ToSkia(), cornerRadius, cornerRadius));

    public static Figure Circle(Vector2 center, float radius) => Ellipse(center, new Vector2(radius));

    public static Figure Ellipse(Vector2 center, Vector2 radii) =>
        new Figure().Add(builder => builder.AddOval(Around(center, radii)));

    public static Figure Polygon(params Vector2[] points) => Line(points).Close();

    /// <summary>
    /// The step keeps the caller's array, so points changed before ToPath move the outline.
    /// </summary>
    public static Figure Line(params Vector2[] points) =>
        new Figure().Add(builder => builder.AddPoly(Array.ConvertAll(points, point => point.ToSkia()), close: false));

    /// <summary>A piece of an ellipse. Degrees run clockwise from the right, so -90 is the top.</summary>
    public static Figure Arc(Vector2 center, Vector2 radii, float startDegrees, float sweepDegrees) =>
        new Figure().Add(builder => builder.AddArc(Around(center, radii), startDegrees, sweepDegrees));

    public Figure MoveTo(Vector2 point) => Add(builder => builder.MoveTo(point.ToSkia()));

    public Figure LineTo(Vector2 point) => Add(builder => builder.LineTo(point.ToSkia()));

    public Figure CurveTo(Vector2 control, Vector2 end) =>
        Add(builder => builder.QuadTo(control.ToSkia(), end.ToSkia()));

    public Figure CurveTo(Vector2 firstControl, Vector2 secondControl, Vector2 end) =>
        Add(builder => builder.CubicTo(firstControl.ToSkia(), secondControl.ToSkia(), end.ToSkia()));

    public Figure Close() => Add(builder => builder.Close());

    /// <summary>
    /// Each call replays the steps into a fresh builder, so a figure can be converted again after
    /// more steps; the caller owns the returned path.
    /// </summary>
    internal SKPath ToPath()
    {
        using var builder = new SKPathBuilder();
        _steps.ForEach(step => step(builder));
        return builder.Detach();
    }

    /// <summary>
    /// Radii are half sizes: centre (10, 10) with radii (4, 2) gives left 6, top 8, right 14,
    /// bottom 12.
    /// </summary>
    private static SKRect Around(Vector2 center, Vector2 radii) =>
        new(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y);

    private Figure Add(Action<SKPathBuilder> step)
    {
        _steps.Add(step);
        return this;
    }
}
