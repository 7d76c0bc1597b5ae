/*
 * Builds the node tree of the training panel: the xp bar with its level badge and thin progress
 * bar, the maximum level row, the main button with its prices, and the instant level button. Build
 * works from the leaves up, because the factories hand out the labels, graphics and bars they make
 * through out parameters, and the required fields of TrainingPanel and TrainingPanelButton are
 * filled from those. MainButton and Instant each make one subtree for it. Parts that belong to
 * different states stand side by side in the tree, and the components switch between them later.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.CharPage.Panels;

internal static class TrainingPanelLayout
{
    /// <summary>
    /// Goes to the training progress bar alone; the xp bar is made without a height given here.
    /// </summary>
    private const float ProgressHeight = 8;

    /// <param name="xpBarRect">The bar that narrows while the side panel is open.</param>
    public static UiNode Build(
        out TrainingPanel panel,
        out UiNode trainButtonRtx,
        out UiNode xpBarRect,
        WareDisplay wares,
        CoinDisplay coins
    )
    {
        // A corner radius of half the size turns a square into a circle: a badge of 60, say, would
        // get a radius of 30.
        var badge = Ui.Node(
            "Level",
            Ui.Draw(new Shape { CornerRadius = PriceLayout.BadgeSize / 2 }).Out(out Graphic levelBackground),
            Ui.Icon(Icons.Xp, 36).At(Anchor.Center)
        );
        var bar = Theme.Bar(out var xpBar, Colors.CharTraining).With(new Shine { Loops = true }, out var xpSweep);
        var progress = Theme.Bar(out var progressBar, Colors.PaymentMid, ProgressHeight).Named("TrainingProgress");
        // BarBox gives back two separate handles: xpBarRect goes to the caller, which can narrow
        // the bar, and shake goes to the panel.
        var xpRow = PriceLayout.BarBox(
            "XpShake",
            badge,
            TextKey("charpage.training.xp"),
            out var xpText,
            bar,
            out xpBarRect,
            out var shake,
            progress
        );

        // Star and label share one container, so that the panel can switch them together through a
        // single node.
        var maxLevel = Ui.Row(
                Spacing.Small,
                Ui.Icon(Icons.Star, 32).Tinted(Colors.CharParagonLevel),
                Theme.Subheading(out var maxLevelText).Tinted(Colors.CharParagonLevel)
            )
            .Named("MaxLevel")
            .As(out var maxLevelContainer);

        var button = MainButton(out var trainingButton, out var trainButton);
        // This container holds the button, its prices and the hint, whereas trainButtonRtx covers
        // the button alone.
        var container = Ui.Column(Spacing.Small, button).Named("TrainButtonContainer").As(out var trainContainer);
        var instant = Instant(out var instantButton, out var instantLevel, out var instantCoins);
        trainButtonRtx = trainButton;

        // The arguments' order is the order down the column. The component is made last, as its
        // required fields need the parts created above; the node is returned and the component
        // leaves through panel.
        return Ui.Column(Spacing.Small, xpRow, maxLevel, container, instant)
            .Named("TrainingPanel")
            .With(
                new TrainingPanel
                {
                    trainingButton = trainingButton,
                    trainButtonContainer = trainContainer,
                    levelBackground = levelBackground,
                    xpBar = xpBar,
                    xpBarLightSweep = xpSweep,
                    xpText = xpText,
                    trainingProgressBar = progressBar,
                    maxLevelContainer = maxLevelContainer,
                    maxLevelText = maxLevelText,
                    instantButton = instantButton,
                    instantButtonText = instantLevel,
                    instantCoins = instantCoins,
                    xpShake = shake,
                    wareDisplay = wares,
                    coinDisplay = coins,
                },
                out panel
            );
    }

    private static UiNode MainButton(out TrainingPanelButton trainingButton, out UiNode buttonRect)
    {
        // The caption and both icons lie on top of each other in the same place, which works
        // because TrainingPanelButton shows one of them at a time.
        var face = Ui.Stack(
            Theme.Title(out var caption, TextKey("charpage.training.train")).Centered(),
            Ui.Icon(out var skip, 64, Icons.Skip).At(Anchor.Center),
            Ui.Icon(out var done, 64, Icons.Check).At(Anchor.Center)
        );
        var button = Theme
            .RaisedButton(out var inner, Colors.CharTraining, face)
            .Named("TrainButton")
            .Size(PriceLayout.ButtonWidth, PriceLayout.ButtonHeight);
        // The munition row is kept because EnableCosts hides it when a training needs none. Its
        // counterpart for the money is discarded, since the money is only hidden together with the
        // whole costs row.
        var prices = PriceLayout.Prices(
            out var time,
            out var coinBox,
            out var coins,
            PriceLayout.Wares(
                out var costs,
                out var background,
                out var tint,
                out var munitionRow,
                out var munition,
                Icons.Munition,
                out _,
                out var money,
                Icons.Money
            )
        );
        // buttonRect is this wrapper and not the raised button inside, so it can be moved while
        // the button keeps its own anchored place. Its width is fixed to the button's.
        var shaking = Ui.Node("TrainShake", button.At(Anchor.Right)).Width(PriceLayout.ButtonWidth).As(out buttonRect);
        // The height fits two price rows and the gap between them: rows of 40 with a gap of 8
        // would give 88. The hint lies below, outside that height.
        return Ui.Column(
                Spacing.Small,
                Ui.Row(Spacing.Medium, prices, shaking).Height(2 * PriceLayout.PriceHeight + Spacing.Small),
                Theme.Note(out var hint).Centered().Named("TrainingHint")
            )
            .With(
                new TrainingPanelButton
                {
                    trainingButton = inner,
                    caption = caption,
                    iconSkip = skip,
                    iconUpgradeComplete = done,
                    time = time,
                    coinsTx = coinBox,
                    coins = coins,
                    costsTx = costs,
                    costsBgTx = background,
                    costsBg = tint,
                    money = money,
                    muntionTx = munitionRow,
                    munition = munition,
                    trainingHint = hint,
                },
                out trainingButton
            );
    }

    /// <summary>
    /// The level and price labels are handed out without a text, for the panel to fill in.
    /// </summary>
    private static UiNode Instant(out ModularButton button, out Label level, out Label price)
    {
        var face = Ui.Row(
                Spacing.Small,
                Ui.Icon(Icons.Flash, 36).Tinted(Colors.PaymentDark),
                Theme.Subheading(TextKey("charpage.training.instant")),
                Ui.Icon(Icons.ArrowUp, 28).Tinted(Colors.PaymentDark),
                Theme.Subheading(out level),
                Ui.Gap(Spacing.Small),
                Theme.Amount(out price, Icons.Coin, Theme.SubheadingSize)
            )
            .Align(Anchor.Center)
            .Padding(Spacing.Medium, 0);
        return Theme
            .RaisedButton(out button, Colors.PaymentBright.Shaded(0.85f), face)
            .Named("InstantButton")
            .Height(ButtonSize.Small.Height)
            .At(Anchor.Right);
    }
}
