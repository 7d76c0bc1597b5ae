namespace Brask.GameData;

internal static class Growth
{
    /// <summary>
    /// <paramref name="first"/> at step 1, rising with a power of the step and rounded to two digits, as a price
    /// tag would be. Nothing before step 1.
    /// </summary>
    public static int Curve(double first, int step, double power)
    {
        if (step < 1 || first <= 0)
        {
            return 0;
        }
        var exact = first * Math.Pow(step, power);
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(exact)) - 1));
        return (int)(Math.Round(exact / unit) * unit);
    }
}
