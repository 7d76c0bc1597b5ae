/*
 * Checks how the top bar's coin and ware displays keep up with ResourceController, above all while
 * a transaction is open. Server pushes are held back until the last open transaction ends, while
 * amounts added or taken inside one change the displays directly. The constructor sets the
 * starting point that the expected texts are counted from: 100 coins and 40 money.
 */
using Brask.Core.Services.Tutorial;
using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Client.Tests.Cards;

public sealed class TransactionTests : CardTest
{
    private readonly TopBar _topBar;
    private readonly CoinDisplay _coins;
    private readonly WareDisplay _wares;

    public TransactionTests()
    {
        ResourceController.SetCoinsVisible();
        ResourceController.SetWareVisible(WareType.Money);
        ResourceController.OnHomeModelChanged(District(Wares(money: 40)));
        PushCoins(100);
        Show(
            TopBarLayout
                .Build(out _topBar, TopBarParts.Navigation | TopBarParts.Wares | TopBarParts.Shop)
                .Out(out _coins)
                .Out(out _wares)
        );
    }

    [Fact]
    public void PushesWaitForTheLastOpenTransaction()
    {
        var (first, second) = (new Promise(), new Promise());
        ResourceController.RunTransaction(_ => first);
        var failed = ResourceController.RunTransaction(_ => second);
        PushCoins(70);
        ResourceController.OnHomeModelChanged(District(Wares(money: 5)));

        // The second transaction is still open, so the pushed 70 coins and 5 money stay hidden.
        first.Resolve();
        Assert.Equal(("100", "40"), (_coins.displayText.Text, _wares.money.displayText.Text));

        // A rejection closes a transaction as a success does: the held values appear, and the
        // failure still reaches the caller.
        second.Reject(new TimeoutException());
        Assert.Equal(("70", "5"), (_coins.displayText.Text, _wares.money.displayText.Text));
        Assert.IsType<TimeoutException>(failed.Failure);
    }

    [Fact]
    public void ARequestThatThrowsAtOnceEndsItsTransaction()
    {
        // The exception comes before there is any promise to wait for. It must turn into a
        // rejection and close the transaction, or the push below would stay hidden.
        var result = ResourceController.RunTransaction(_ => throw new TimeoutException());
        PushCoins(70);

        Assert.IsType<TimeoutException>(result.Failure);
        Assert.Equal("70", _coins.displayText.Text);
    }

    [Fact]
    public void CoinsFlyInTensAtMostAndCountOnceTheFirstHasLanded()
    {
        var done = ResourceController.RunTransaction(transaction =>
        {
            // The new total arrives inside the transaction and is held back, so the text climbs
            // only by the 500 that fly: 100 + 500 meets the pushed 600 at the end.
            PushCoins(600);
            return transaction.AddCoins(_coins, 500, _coins.iconTx.Position - 300 * Vector3.UnitY);
        });

        // At 0.45 s all ten icons are out and none has landed, at 0.65 s the text is counting, and
        // at 0.95 s both have finished.
        Stage.StepFor(0.45f);
        Assert.Equal((10, "100"), (Streams.Children.Count, _coins.displayText.Text));
        Stage.StepFor(0.2f);
        Assert.InRange(int.Parse(_coins.displayText.Text), 101, 599);
        Stage.StepFor(0.3f);
        Assert.Equal((0, "600", PromiseState.Resolved), (Streams.Children.Count, _coins.displayText.Text, done.State));
    }

    [Fact]
    public void AnAmountTooSmallForAnIconStillArrives()
    {
        var done = ResourceController.RunTransaction(transaction =>
            transaction
                .AddWares(_wares, Wares(money: 3), _wares.money.TargetTx.Position, Wares(money: 0.4))
                .Then(() => Assert.Equal("43", _wares.money.displayText.Text))
        );

        Stage.StepFor(1);
        Assert.Equal(PromiseState.Resolved, done.State);
    }

    [Fact]
    public void FurtherAmountsJoinARunningCountAndHidingEndsIt()
    {
        var counting = _coins.AddAnimated(50);
        Stage.StepFor(0.1f);
        // The running count takes in the 3 and hands back the same promise, so both callers wait
        // for one end.
        Assert.Same(counting, _coins.AddAnimated(3));
        _coins._sub(10);

        // Hiding the display cuts the count short at its final value, 100 + 50 + 3 - 10 = 143, and
        // resolves the promise so that nobody waits for a hidden animation.
        _coins.Node.SetActive(false);
        Stage.Step(0.01f);
        Assert.Equal(("143", PromiseState.Resolved), (_coins.displayText.Text, counting.State));
    }

    [Fact]
    public void SpendingMoreThanIsShownShowsNothingLeft()
    {
        ResourceController.RunTransaction(transaction =>
        {
            transaction.SubCoins(_coins, 150);
            // A promise that does not settle keeps the transaction open while the values are read:
            // the model holds 100 - 150 = -50, but the text stops at 0.
            return new Promise();
        });

        Assert.Equal((-50, "0"), (ResourceController.CurrentCoins, _coins.displayText.Text));
    }

    /// <summary>
    /// Nearly full counts as full: 0.05 below the limit passes and 0.2 below does not. A storage of
    /// zero that holds zero is full as well.
    /// </summary>
    [Theory]
    [InlineData(100, 99.95, true)]
    [InlineData(100, 99.8, false)]
    [InlineData(0, 0, true)]
    public void AFullStorageChangesColour(double storage, double current, bool isFull)
    {
        _wares.money.Refresh(storage, current);

        Assert.Equal(isFull ? _wares.money.fullStorageColor : Colors.DefaultGreen, _wares.money.progressbar.FillColor);
    }

    [Fact]
    public void IconCountsFollowTheShareOfTheStorage()
    {
        // The district stores 150 money and nothing else.
        var counts = ItemStreamUtility.GetWaresItemCount(Wares(money: 45, material: 2));

        Assert.Equal(
            [9, 12, 2],
            new[] { counts.Money, counts.Material, counts.Medicine }.Select(count => Math.Round(count, 3))
        );
    }

    [Fact]
    public void TheTutorialBringsBackOnlyTheDealerThatItHasHidden()
    {
        Show(TopBarLayout.Build(out var without, TopBarParts.Back));
        var unlocked = new TutorialWire.StepsServerModel();
        unlocked.Steps[(int)TutorialWire.StepType.ContextFullUiUnlock] = TutorialWire.StepStatus.Completed;

        // The order matters: the first model hides the dealer button, and only then does the
        // second have something to bring back. The bar built with Back alone must stay without it
        // both times.
        foreach (var (steps, isShown) in new[] { (new TutorialWire.StepsServerModel(), false), (unlocked, true) })
        {
            Deliver<TutorialServiceModel.ITutorialModelChanged>(listener =>
                listener.OnTutorialModelChanged(new(steps))
            );
            Assert.Equal((isShown, false), (_topBar.dealerButton.IsRunning, without.dealerButton.IsRunning));
        }
    }

    /// <summary>
    /// Takes the new total, not a difference.
    /// </summary>
    private static void PushCoins(int coins) =>
        ResourceController.OnPaymentWalletServerModelChanged(new() { Coins = coins });
}
