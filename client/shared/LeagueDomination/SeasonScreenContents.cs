namespace Brask.Shared.LeagueDomination;

/// <summary>
/// Which content a ladder screen shows: its opponents while the season runs, its season content before and after, and
/// whatever the player opens in their place. <paramref name="onShowing"/> runs after the content is chosen and before it
/// is shown.
/// </summary>
public sealed class SeasonScreenContents(Component opponents, Component season, Action onShowing)
{
    public Component? Current { get; private set; }

    public Component Default
    {
        get => field ?? opponents;
        private set;
    }

    /// <summary>The season content is shown, or comes back when the open content is closed.</summary>
    public bool IsAtSeason => Current == season || Default == season;

    public void Show(Component content)
    {
        Current?.Node.SetActive(false);
        // The opponents are shown as the screen is built; when the season content comes first, they were never the
        // current content, and would stay drawn behind it.
        foreach (var other in (Component[])[opponents, season])
        {
            if (other != content)
            {
                other.Node.SetActive(false);
            }
        }
        Current = content;
        onShowing();
        content.Node.SetActive(true);
    }

    public void ShowDefault() => Show(Default);

    /// <summary>Between seasons the season content becomes the default, and takes the opponents' place; it never gives it back by itself.</summary>
    public void Follow(bool isBetweenSeasons)
    {
        if (!isBetweenSeasons)
        {
            Default = opponents;
        }
        else if (Default != season)
        {
            Default = season;
            if (Current == opponents)
            {
                Show(season);
            }
        }
    }
}
