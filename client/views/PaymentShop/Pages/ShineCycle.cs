namespace Brask.Views.PaymentShop;

/// <summary>The sweeps of light that run over a page's tiles in turn, for as long as it is open.</summary>
internal static class ShineCycle
{
    /// <summary>One pass over the steps, then a frame's rest, and again.</summary>
    public static IEnumerator<Wait> Endless(Func<IEnumerable<IEnumerator<Wait>>> steps)
    {
        while (true)
        {
            foreach (var step in steps())
            {
                while (step.MoveNext())
                {
                    yield return step.Current;
                }
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Plays one shine and waits while it sweeps; one that is switched off is passed over.</summary>
    public static IEnumerator<Wait> Sweep(Shine shine)
    {
        if (!shine.Node.IsActiveInHierarchy || !shine.Enabled)
        {
            yield break;
        }
        shine.Play();
        yield return Wait.Seconds(shine.Duration);
    }

    public static void StopAll(IEnumerable<Shine> shines)
    {
        foreach (var shine in shines)
        {
            shine.Stop();
        }
    }
}
