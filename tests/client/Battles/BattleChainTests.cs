using Brask.Client.Tests.Framework;
using Brask.Core.Utilities;
using Brask.Shared.Battle.BattleManagement;
using Brask.Views.HomeDistrict;

namespace Brask.Client.Tests.Battles;

/// <summary>How a battle's chain ends when something in it fails.</summary>
public sealed class BattleChainTests : FrameworkTest
{
    private const string Warning = "top-level exception in battle manager, might need to close some views... ";

    [Fact]
    public void A_failure_is_handled_before_the_context_is_cleaned_up()
    {
        var failure = new InvalidOperationException("the playback broke");
        var standoffMusic = CoroutineProvider.Run(Forever());
        var seenAtCleanup = new List<(bool Warned, bool Playing)>();

        var chain = BattleManager.Guard<HomeDistrictView>(
            () => Promise.Rejected(failure),
            () => seenAtCleanup.Add((Logged.Contains(Warning + failure.Message), standoffMusic.IsRunning)),
            () => standoffMusic
        );
        Stage.StepFor(1);

        Assert.Equal([(true, false)], seenAtCleanup);
        Assert.Equal(PromiseState.Rejected, chain.State);
    }

    [Fact]
    public void A_battle_that_ends_well_is_cleaned_up_once_and_nothing_is_handled()
    {
        var cleanups = 0;

        var chain = BattleManager.Guard<HomeDistrictView>(Promise.Resolved, () => cleanups++, () => null);
        Stage.StepFor(1);

        Assert.Equal((PromiseState.Resolved, 1), (chain.State, cleanups));
        Assert.DoesNotContain(Logged, line => line.StartsWith(Warning));
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.Frame;
        }
    }
}
