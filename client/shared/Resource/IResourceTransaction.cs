using Brask.Shared.CustomUi.TopBar;
using WaresVector = Generated.Quarrin.Game.WaresVector;

namespace Brask.Shared.Resource;

/// <summary>
/// Moves the shown currencies while the models are held back. Each operation moves only the counter that it is given.
/// Start points are in screen pixels, and the promises resolve when the amount has been counted in.
/// </summary>
public interface IResourceTransaction
{
    void SubWares(WareDisplay display, WaresVector wares);
    Promise AddWares(WareDisplay display, WaresVector wares, Vector3 startPoint, WaresVector itemCounts);
    void AddWaresInstant(WareDisplay display, WaresVector wares);

    void SubCoins(int coins);
    void SubCoins(CoinDisplay display, int coins);
    Promise AddCoins(CoinDisplay display, int coins, Vector3 startPoint);
    void AddCoinsInstant(CoinDisplay display, int coins);

    void SubStyleTokens(StyleTokenDisplay display, int tokens);
    Promise AddStyleTokens(StyleTokenDisplay display, int tokens, Vector3 startPoint);
    void AddStyleTokensInstant(StyleTokenDisplay display, int tokens);

    void SubWeaponScraps(WeaponScrapsDisplay display, int scraps);
    Promise AddWeaponScraps(WeaponScrapsDisplay display, int scraps, Vector3 startPoint);
    void AddWeaponScrapsInstant(WeaponScrapsDisplay display, int scraps);
}
