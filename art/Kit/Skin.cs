namespace Brask.Art.Kit;

/// <summary>Stretches faces over a run of cross-sections.</summary>
internal static class Skin
{
    /// <param name="sections">
    /// Loops of as many corners each, which run clockwise seen from the far end; a closed loop repeats its first corner.
    /// </param>
    /// <param name="paints">For each section, the paint that starts there, if any.</param>
    public static void Stretch(Sketch sketch, Corner[][] sections, bool capped, Paint?[]? paints = null)
    {
        for (var index = 0; index < sections.Length; index++)
        {
            if (paints?[index] is { } paint)
            {
                sketch = sketch.Paint(paint);
            }

            var near = sections[index];
            if (index == sections.Length - 1)
            {
                if (capped)
                {
                    sketch.Emit(near.AsSpan(1));
                }

                return;
            }

            if (index == 0 && capped)
            {
                sketch.Emit([.. near.Skip(1).Reverse()]);
            }

            var far = sections[index + 1];
            for (var side = 1; side < near.Length; side++)
            {
                Bridge(sketch, near[side], far[side], far[side - 1], near[side - 1]);
            }
        }
    }

    private static void Bridge(Sketch sketch, Corner a, Corner b, Corner c, Corner d)
    {
        if (a.Position == d.Position)
        {
            sketch.Emit(a, b, c);
        }
        else if (b.Position == c.Position)
        {
            sketch.Emit(a, b, d);
        }
        else
        {
            sketch.Emit(a, b, c, d);
        }
    }
}
