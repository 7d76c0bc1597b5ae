/*
 * Assembles a screen's top bar from the flags in TopBarParts and hands out the TopBar that drives
 * it. Build creates the buttons and the coin counter in any case and deactivates those that are
 * not asked for, because TopBar requires a reference to each of its buttons. The counters of
 * wares, style tokens and scraps are built only on request. Screen sets the finished bar into a
 * canvas with backdrop and content.
 */
using Brask.Art;
using Brask.Shared.CustomUi.TopBar.DealerButton;

namespace Brask.Shared.CustomUi.TopBar;

/// <summary>The strip at the top of a screen. Its counters are handed out with <c>.Out(out WareDisplay wares)</c>.</summary>
public static class TopBarLayout
{
    private const float ButtonWidth = 88;
    private const float ButtonHeight = 72;

    /// <summary>The canvas of a full screen: backdrop and top bar, with the content in the room below them.</summary>
    public static UiNode Screen(string name, out TopBar topBar, TopBarParts parts, Caption title, UiNode content) =>
        Ui.Canvas(name, Theme.Backdrop(), Theme.ScreenContent(content), Build(out topBar, parts, title));

    public static UiNode Build(out TopBar topBar, TopBarParts parts, Caption title = default)
    {
        // Deactivates the node instead of leaving it out, so it stays in the row and can be
        // activated later.
        UiNode Optional(TopBarParts part, UiNode node) => parts.HasFlag(part) ? node : node.Inactive();
        // Takes a builder and not a node, so that a counter without its flag is never created. The
        // empty array then spreads to nothing in the row.
        UiNode[] Counter(TopBarParts part, Func<UiNode> build) => parts.HasFlag(part) ? [build()] : [];

        var coins = CounterLayout.Coins(out _, out var coinButton);
        // The plus has a flag of its own: Coins alone shows the counter without it, while Shop, 64
        // + 128 + 256 = 448, shows both and the dealer.
        coinButton.Node.SetActive(parts.HasFlag(TopBarParts.CoinButton));
        // The title grows between the ways out and the counters, so it takes the width that they
        // leave.
        return Ui.Row(
                Spacing.Small,
                [
                    Optional(TopBarParts.Back, Theme.BackButton(out var back)),
                    Optional(
                        TopBarParts.Home,
                        Theme.IconButton(out var home, Icons.Home, ButtonHeight).Width(ButtonWidth)
                    ),
                    Optional(TopBarParts.BigHome, BigHomeButton(out var bigHome)),
                    Ui.Stack(Theme.Title(out var titleText, title).Outlined()).Padding(Spacing.Medium, 0).Grow(),
                    .. Counter(TopBarParts.Wares, () => CounterLayout.Wares(out _)),
                    .. Counter(TopBarParts.StyleTokens, () => CounterLayout.StyleTokens(out _)),
                    .. Counter(TopBarParts.Scraps, () => CounterLayout.Scraps(out _)),
                    Optional(TopBarParts.Coins, coins),
                    Optional(TopBarParts.Dealer, DealerButtonLayout.Build(out var dealer)),
                ]
            )
            .Named("TopBar")
            .Dock(Side.Top, ButtonHeight)
            .Inset(left: Spacing.Margin, top: Spacing.Medium, right: Spacing.Margin)
            .With(
                new TopBar
                {
                    titleText = titleText,
                    backButton = back,
                    smallHomeButton = home,
                    bigHomeButton = bigHome,
                    dealerButton = dealer,
                    coinButton = coinButton,
                },
                out topBar
            );
    }

    private static UiNode BigHomeButton(out ModularButton button) =>
        Theme
            .SecondaryButton(out button, TextKey("topbar.home"), Icons.Home, ButtonSize.Small)
            .Named("BigHomeButton")
            .Height(ButtonHeight);
}
