/*
 * Runs AdMobProvider against a scripted ad SDK, so that a test decides when an ad loads, closes
 * and pays its reward. The constructor registers the SDK on the stage before it calls Init, then
 * steps past the initialisation time-out. The tests call the provider, raise events on the ads it
 * created, and step the stage so that its delays can run out.
 */
using Brask.Core.Helpers;
using Brask.Core.Sdks;
using Brask.Shared.Audio;

namespace Brask.Client.Tests.Framework;

public class RewardedAdTests : FrameworkTest
{
    private readonly ScriptedAds _sdk = new();
    private readonly AdMobProvider _provider = new();

    public RewardedAdTests()
    {
        // This SDK never reports its initialisation, so the provider goes on after its time-out.
        Stage.Provide<IAdSdk>(_sdk);
        Stage.Add(new Node().With(new TrackLibrary()));
        _provider.Init();
        Stage.StepFor(10.1f);
    }

    [Theory]
    [InlineData(0.9f, AdHelper.ShowResult.Finished)]
    [InlineData(1.2f, AdHelper.ShowResult.Skipped)]
    public void A_reward_counts_up_to_a_second_after_the_close_and_the_next_ad_is_a_new_one(
        float delay,
        AdHelper.ShowResult expected
    )
    {
        _provider.LoadAd();
        var shown = _sdk.Ads[0];
        shown.EndLoad(succeeded: true);
        Stage.StepFor(0.1f);
        var result = _provider.ShowAd();
        // Asks for the next ad as soon as the result is known, so the count of two below shows
        // that a new ad was created and the shown one was not used again.
        result.Then(_ => _provider.LoadAd());

        // The close comes before the reward here. A reward 0.9 s later still turns the result into
        // Finished, while after 1.2 s it is too late and the result is Skipped.
        shown.Close();
        Stage.StepFor(delay);
        shown.Reward();
        Stage.StepFor(0.1f);

        Assert.Equal((expected, 2), (result.Value, _sdk.Ads.Count));
    }

    [Fact]
    public void A_load_that_follows_a_failed_one_waits()
    {
        var failed = _provider.LoadAd();
        _sdk.Ads[0].EndLoad(succeeded: false);
        Stage.StepFor(0.1f);
        Assert.False(failed.Value);

        _provider.LoadAd();
        // The second LoadAd creates no ad at once: there is still one after 29 s, and the second
        // has come by 61 s.
        Stage.StepFor(29);
        Assert.Single(_sdk.Ads);
        Stage.StepFor(32);
        Assert.Equal(2, _sdk.Ads.Count);
    }

    private sealed class ScriptedAds : IAdSdk
    {
        public List<ScriptedAd> Ads { get; } = [];
        public string RewardedAdUnitID => "test";

        /// <summary>
        /// Never calls back, which is what sends the provider down its time-out path.
        /// </summary>
        public void Initialize(Action<IReadOnlyList<MediationAdapter>> ended) { }

        public IRewardedAd CreateRewardedAd(string adUnitId)
        {
            Ads.Add(new ScriptedAd());
            return Ads[^1];
        }
    }

    private sealed class ScriptedAd : IRewardedAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        /// <summary>
        /// The interface demands this event, but no script raises it, so handlers are not kept.
        /// </summary>
        public event Action<string> FailedToShow
        {
            add { }
            remove { }
        }
        public event Action? UserEarnedReward;
        public event Action? Closed;

        public bool IsLoaded { get; private set; }
        public string AdapterClassName => "test";

        public void Load() { }

        public void Show() => Opening?.Invoke();

        public void Destroy() => IsLoaded = false;

        public void Close() => Closed?.Invoke();

        public void Reward() => UserEarnedReward?.Invoke();

        public void EndLoad(bool succeeded)
        {
            // The flag is set before the event is raised, so a handler that reads IsLoaded sees
            // the outcome it is being told of.
            IsLoaded = succeeded;
            (succeeded ? Loaded : () => FailedToLoad?.Invoke("no fill"))?.Invoke();
        }
    }
}
