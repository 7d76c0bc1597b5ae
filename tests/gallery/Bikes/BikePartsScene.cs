/*
 * Draws one sheet of bike part pictures in three runs: parts and decals alone, one item of each
 * slot on the preview bike, and the golden bike. The pictures come from static methods of
 * BikePreviewManager, so the studios are opened and the manager gets its constants before the
 * first picture is asked for.
 */
using Brask.GameData.Bikes;
using Brask.Shared.Bikes;

namespace Brask.Gallery.Bikes;

/// <summary>Every part's preview on its own, the last of each slot on the preview bike, and a whole bike.</summary>
internal sealed class BikePartsScene : IGalleryScene
{
    public void Build(Stage stage)
    {
        var studios = Showroom.Open(stage);
        var constants = new ProfileWire.ConstantsServerModel
        {
            PreviewBike = BikeCatalog.DefaultBike(),
            DefaultBike = BikeCatalog.DefaultBike(),
        };
        studios.FindBelow<BikePreviewManager>()!.OnProfileModelChanged(new(constants, new()));

        var parts = BikeCatalog.Items.Select(item => item.Id).Concat(BikeCatalog.Decals.Select(decal => decal.Id));
        // GroupBy keeps the catalog's order within a slot, so Last is the item listed last there,
        // not the one with the highest id.
        var lastOfSlots = BikeCatalog.Items.GroupBy(item => item.Slot).Select(slot => slot.Last().Id);
        UiNode[] pictures =
        [
            .. parts.Select(id =>
                Cell(BikePreviewManager.GetPartPreview(id, false, BikePreviewManager.DefaultPreviewSize))
            ),
            .. lastOfSlots.Select(id =>
                Cell(BikePreviewManager.GetPartPreview(id, true, BikePreviewManager.DefaultPreviewSize))
            ),
            Cell(BikePreviewManager.GetFullBikePreview(BikeCatalog.GoldenBike.Select(item => item.Id))),
        ];
        stage.Add(Ui.Canvas("Sheet", Ui.Box(Color.Black), Ui.Grid(12, new(150), 4, pictures).At(Anchor.Center)));
    }

    private static UiNode Cell(Texture picture) =>
        Ui.Box(Showroom.Backdrop).Containing(Ui.Draw(new TextureImage { Texture = picture }));
}
