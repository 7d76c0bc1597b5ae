/*
 * Rebuilds its rows from a template on every model change, while a single light cycle reads the
 * same row list throughout.
 */
using Brask.Core.Services.Payment;

namespace Brask.Views.PaymentShop;

/// <summary>The ware packs in rows of three, one ware to a row while the packs come in threes.</summary>
public sealed class ResourcePageController : APaymentShopPage
{
    public const int ProductsPerRow = 3;

    public required Template<TileRow> rowTemplate;
    public required Node tileContainer;
    public required ScrollView scrollRect;

    private readonly List<TileRow> _tileRows = [];
    private Routine? _shineCycle;

    public IReadOnlyList<TileRow> TileRows => _tileRows;

    public override void Refresh(PaymentModel payment)
    {
        RowBuilding.Clear(tileContainer, _tileRows, scrollRect);
        // The last row may be short: 7 packs give rows of 3, 3 and 1.
        foreach (var row in ShopOrder.Wares(payment.Products).Chunk(ProductsPerRow))
        {
            var tileRow = rowTemplate.Build(tileContainer);
            tileRow.SetResourceData(row, coinDisplay);
            _tileRows.Add(tileRow);
        }
        // Started once; later refreshes keep the running cycle, which picks up the new rows at its
        // next pass because the list is refilled, not replaced.
        _shineCycle ??= StartRoutine(ShineCycle.Endless(_tileRows));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _shineCycle?.Stop();
        _shineCycle = null;
    }
}
