using Brask.Shared.CustomUi.TopBar;

namespace Brask.Shared.Resource;

// TODO: the other currencies, and adding.
public interface IResourceTransaction
{
    void SubCoins(CoinDisplay display, int coins);
}
