/*
 * Carries out the currency moves of an open transaction. Each operation changes the shared shown
 * amount and, where a display is given, that one display; the change listeners are not called.
 * These amounts are provisional: when the last open transaction ends, the controller puts the
 * latest models over them, so a wrong sum here lasts only until then.
 */
using Brask.Core.Extensions;
using Brask.Shared.CustomUi.TopBar;
using WaresVector = Generated.Quarrin.Game.WaresVector;

namespace Brask.Shared.Resource;

public static partial class ResourceController
{
    private sealed class ResourceTransaction : IResourceTransaction
    {
        public void SubWares(WareDisplay display, WaresVector wares)
        {
            // Before the first home model the shown wares are null, and OrDefault gives the sum
            // something to start from.
            CurrentWares = CurrentWares.OrDefault().Sub(wares);
            display._sub(wares);
        }

        public Promise AddWares(WareDisplay display, WaresVector wares, Vector3 startPoint, WaresVector itemCounts)
        {
            // The amount is raised before the animation starts, so code that reads CurrentWares
            // meanwhile sees the final sum. The returned promise concerns only the display.
            CurrentWares = CurrentWares.OrDefault().Add(wares);
            return display._addAnimated(wares, startPoint, itemCounts);
        }

        public void AddWaresInstant(WareDisplay display, WaresVector wares)
        {
            CurrentWares = CurrentWares.OrDefault().Add(wares);
            display._add(wares);
        }

        /// <summary>
        /// Moves no display: a counter on screen keeps its number until something else updates it,
        /// such as the coin listeners when the last transaction ends.
        /// </summary>
        public void SubCoins(int coins) => CurrentCoins -= coins;

        public void SubCoins(CoinDisplay display, int coins)
        {
            CurrentCoins -= coins;
            display._sub(coins);
        }

        public Promise AddCoins(CoinDisplay display, int coins, Vector3 startPoint)
        {
            // With 100 coins shown and 50 added, CurrentCoins is 150 at once, while the display is
            // still counting.
            CurrentCoins += coins;
            return display._addAnimated(coins, startPoint);
        }

        public void AddCoinsInstant(CoinDisplay display, int coins)
        {
            CurrentCoins += coins;
            display._add(coins);
        }

        public void SubStyleTokens(StyleTokenDisplay display, int tokens)
        {
            CurrentStyleTokens -= tokens;
            display._sub(tokens);
        }

        public Promise AddStyleTokens(StyleTokenDisplay display, int tokens, Vector3 startPoint)
        {
            CurrentStyleTokens += tokens;
            return display._addAnimated(tokens, startPoint);
        }

        public void AddStyleTokensInstant(StyleTokenDisplay display, int tokens)
        {
            CurrentStyleTokens += tokens;
            display._add(tokens);
        }

        public void SubWeaponScraps(WeaponScrapsDisplay display, int scraps)
        {
            CurrentWeaponScraps -= scraps;
            display._sub(scraps);
        }

        public Promise AddWeaponScraps(WeaponScrapsDisplay display, int scraps, Vector3 startPoint)
        {
            CurrentWeaponScraps += scraps;
            return display._addAnimated(scraps, startPoint);
        }

        public void AddWeaponScrapsInstant(WeaponScrapsDisplay display, int scraps)
        {
            CurrentWeaponScraps += scraps;
            display._add(scraps);
        }
    }
}
