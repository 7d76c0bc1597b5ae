/*
 * Spreads a list of products over a fixed array of tiles by position. Both public setters end in
 * the private SetData, where the promise list decides whether the tiles are handled as weapon
 * tiles.
 */
using Brask.Core.Services.Payment;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.PaymentShop;

/// <summary>One row of tiles on a page that lists more offers than fit across it.</summary>
public sealed class TileRow : UiComponent
{
    public required AProductTemplate[] tiles;
    public required Shine[] uiShinies;

    public int TileLength => tiles.Length;

    /// <summary>
    /// The null promise list skips the cast to WeaponTile, so this works for a row of any tile
    /// type. SetWeaponData turns null into an empty list instead, so its tiles must be WeaponTiles.
    /// </summary>
    public void SetResourceData(IReadOnlyList<ProductModel> productModels, CoinDisplay? coinDisplay) =>
        SetData(productModels, coinDisplay, null);

    public void SetWeaponData(
        IReadOnlyList<ProductModel> productModels,
        CoinDisplay? coinDisplay,
        IReadOnlyList<Func<Promise<bool>>>? prePurchasePromises
    ) => SetData(productModels, coinDisplay, prePurchasePromises ?? []);

    protected override void OnDisabled()
    {
        foreach (var shine in uiShinies)
        {
            shine.Stop();
        }
    }

    private void SetData(
        IReadOnlyList<ProductModel> products,
        CoinDisplay? coinDisplay,
        IReadOnlyList<Func<Promise<bool>>>? prePurchasePromises
    )
    {
        foreach (var (index, tile) in tiles.Index())
        {
            // With four tiles and three products, the tile at index 3 is hidden.
            if (index >= products.Count)
            {
                tile.Node.SetActive(false);
                continue;
            }
            if (prePurchasePromises is not null)
            {
                ((WeaponTile)tile).SetPrePurchasePromise(
                    index < prePurchasePromises.Count ? prePurchasePromises[index] : null
                );
            }
            tile.SetData(products[index], coinDisplay);
        }
    }
}
