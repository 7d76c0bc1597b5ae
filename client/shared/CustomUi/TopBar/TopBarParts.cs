namespace Brask.Shared.CustomUi.TopBar;

/// <summary>What a screen's top bar shows beside its title.</summary>
[Flags]
public enum TopBarParts
{
    None = 0,
    Back = 1,
    Home = 2,

    /// <summary>A home button with a caption, for a screen that has no way back.</summary>
    BigHome = 4,
    Wares = 8,
    StyleTokens = 16,
    Scraps = 32,
    Coins = 64,

    /// <summary>The plus on the coin counter.</summary>
    CoinButton = 128,
    Dealer = 256,

    Navigation = Back | Home,
    Shop = Coins | CoinButton | Dealer,
}
