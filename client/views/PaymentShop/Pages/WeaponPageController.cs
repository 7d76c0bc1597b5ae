/*
 * Builds the weapon page's rows of tiles and runs the countdown shown while weapons are locked for
 * a refresh. Refresh clears the old rows, cuts the ordered weapons into chunks as long as the
 * template's row, and gives each tile a promise that opens its details. It then stores the list,
 * which ShowRefreshing and OnTick read to decide whether the countdown shows and what it says.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Payment;
using Brask.Core.Timer;
using Brask.Core.Utilities;

namespace Brask.Views.PaymentShop;

/// <summary>The dealer's guns, best first. While they are being swapped for new ones, the page says how long that takes.</summary>
public sealed class WeaponPageController : APaymentShopPage, GlobalTimer.IOnTickHandler
{
    public required Template<TileRow> rowTemplate;
    public required Node tileContainer;
    public required WeaponDetailsController weaponDetails;
    public required ScrollView scrollRect;
    public required Label timer;

    /// <summary>What the countdown stands on.</summary>
    public Node? timerPlate;

    private readonly List<TileRow> _tileRows = [];
    private bool _isAnyProductRefreshing;
    private ProductModel? _refreshingProduct;
    private int _rowLength;
    private List<ProductModel> _weapons = [];

    public IReadOnlyList<TileRow> TileRows => _tileRows;

    /// <summary>As many tiles as the template's row has.</summary>
    private int RowLength
    {
        get
        {
            // Zero means not measured yet. A row is built once just to count its tiles, then
            // destroyed; the floor of 1 is there because Chunk throws on a size below one.
            if (_rowLength == 0)
            {
                var probe = rowTemplate.Build();
                _rowLength = Math.Max(1, probe.TileLength);
                probe.Node.Destroy();
            }
            return _rowLength;
        }
    }

    public override void Refresh(PaymentModel payment)
    {
        RowBuilding.Clear(tileContainer, _tileRows, scrollRect);
        var weapons = ShopOrder.Weapons(payment.Products);
        var perRow = RowLength;
        // Seven weapons at three per row give rows of 3, 3 and 1; the last row hides its spare
        // tiles.
        foreach (var row in weapons.Chunk(perRow))
        {
            var opens = row.Select(product => (Func<Promise<bool>>)(() => OpenWeaponDetails(product, weaponDetails)));
            var tileRow = rowTemplate.Build(tileContainer);
            tileRow.SetWeaponData(row, coinDisplay, [.. opens]);
            _tileRows.Add(tileRow);
        }

        _weapons = weapons;
        ShowRefreshing();
        // Fills in the countdown at once instead of leaving the label's old text until the next
        // tick.
        OnTick();
    }

    public void OnTick()
    {
        // The server sends nothing when the last minute before the new guns begins; the page sees it by the clock.
        if (!_isAnyProductRefreshing && _weapons.Any(IsLocked))
        {
            // Runs only while the flag is false, so once a lock is seen the countdown stays up
            // until the next Refresh looks at the products again.
            ShowRefreshing();
        }
        if (_isAnyProductRefreshing && _refreshingProduct is not null)
        {
            timer.Text = Localizer.Get(
                "paymentshop.dealer.tab.items.unavailable",
                ("duration", _refreshingProduct.TimeSpanUntilNextRefresh.Format())
            );
        }
    }

    private static bool IsLocked(ProductModel product) => product.ProductState == ProductState.LockedForRefresh;

    private void ShowRefreshing()
    {
        _isAnyProductRefreshing = _weapons.Any(IsLocked);
        // Counts down to the last weapon to be ready: with waits of 40 and 90 seconds, the 90 is
        // shown.
        _refreshingProduct = _isAnyProductRefreshing
            ? _weapons.MaxBy(product => product.TimeSpanUntilNextRefresh)
            : null;
        timer.Node.SetActive(_isAnyProductRefreshing);
        timerPlate?.SetActive(_isAnyProductRefreshing);
        productDetailsBackground?.SetActive(_isAnyProductRefreshing);
    }
}
