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

    /// <summary>
    /// The same cycle over shines: each plays while it sweeps, and one that is switched off is passed over. It walks
    /// the array itself, so that an open page leaves no garbage from pass to pass.
    /// </summary>
    public static IEnumerator<Wait> Endless(Shine[] shines)
    {
        while (true)
        {
            foreach (var shine in shines)
            {
                if (IsOn(shine))
                {
                    shine.Play();
                    yield return Wait.Seconds(shine.Duration);
                }
            }
            yield return Wait.Frame;
        }
    }

    public static void StopAll(IEnumerable<Shine> shines)
    {
        foreach (var shine in shines)
        {
            shine.Stop();
        }
    }

    private static bool IsOn(Shine shine) => shine.Node.IsActiveInHierarchy && shine.Enabled;
}
