namespace Brask.Shared.CustomUi.TopBar;

// TODO: the whole counter.
public sealed class CoinDisplay : UiComponent;
