namespace Brask.Views.PaymentShop;

/// <summary>The sweeps of light that run over a page's tiles in turn, for as long as it is open.</summary>
internal static class ShineCycle
{
    /// <summary>
    /// The cycle over rows of tiles, each row's shines one after another. A pass goes over the rows that there were at
    /// its start, copied into a list that the cycle keeps, so that a refresh in mid-pass leaves the pass as it was.
    /// </summary>
    public static IEnumerator<Wait> Endless(List<TileRow> rows)
    {
        var pass = new List<TileRow>(rows.Count);
        while (true)
        {
            pass.Clear();
            pass.AddRange(rows);
            foreach (var row in pass)
            {
                foreach (var shine in row.uiShinies)
                {
                    shine.Play();
                    yield return Wait.Seconds(shine.Duration);
                }
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The cycle over tiles that each sweep all their shines at once; one that is switched off is passed over.</summary>
    public static IEnumerator<Wait> Endless(TokenTile[] tiles)
    {
        while (true)
        {
            foreach (var tile in tiles)
            {
                if (tile.Node.IsActive && tile.PlayUiShinies() is { } seconds)
                {
                    yield return Wait.Seconds(seconds);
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
