/*
 * Offers a rewarded ad without a network: Load is ready at once, and Show opens a HouseAdPanel
 * whose callback raises the reward, if earned, and then Closed.
 */
using Brask.Core.Sdks;

namespace Brask.Desktop.Sdks;

/// <summary>An ad that is always there: a panel with a countdown, which pays unless it is closed early.</summary>
internal sealed class HouseAd : IRewardedAd
{
    private Node? _panel;

    public event Action? Loaded;
    public event Action? Opening;
    public event Action? UserEarnedReward;
    public event Action? Closed;

    public event Action<string> FailedToLoad
    {
        add { }
        remove { }
    }

    public event Action<string> FailedToShow
    {
        add { }
        remove { }
    }

    public bool IsLoaded { get; private set; }
    public string AdapterClassName => nameof(HouseAd);

    public void Load()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        Opening?.Invoke();
        _panel = HouseAdPanel.Open(wasWatched =>
        {
            // Comes before the events, because a handler may load the next ad at once, and a later
            // Destroy would clear its IsLoaded again.
            Destroy();
            if (wasWatched)
            {
                UserEarnedReward?.Invoke();
            }
            Closed?.Invoke();
        });
    }

    public void Destroy()
    {
        IsLoaded = false;
        _panel?.Destroy();
        _panel = null;
    }
}
