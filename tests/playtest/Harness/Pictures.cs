namespace Brask.Playtest;

public static class Pictures
{
    private const int FewestColors = 8;
    private const int SampleStep = 4;

    /// <summary>Whether a picture holds so few colours that nothing can have been drawn on it.</summary>
    public static bool IsBlank(Texture picture)
    {
        var colors =
            from x in Enumerable.Range(0, picture.Width / SampleStep)
            from y in Enumerable.Range(0, picture.Height / SampleStep)
            select picture.GetPixel(x * SampleStep, y * SampleStep);
        return !colors.Distinct().Skip(FewestColors).Any();
    }
}
