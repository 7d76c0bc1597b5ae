/*
 * Lays out a card for each lot of the town plan, in rows of six. A derived scene only chooses the
 * building stage, which selects both the picture and the model whose triangles are counted.
 */
using Brask.Art.Buildings;
using Brask.Art.District;

namespace Brask.Gallery.Buildings;

/// <summary>The menu pictures of all buildings at one stage, with their icons and triangle counts.</summary>
internal abstract class BuildingSheet(int buildingStage) : IGalleryScene
{
    private const int Columns = 6;
    private const float Gap = 4;

    public void Build(Stage stage)
    {
        // Chunk leaves a shorter last row when the number of lots is not a multiple of six.
        var rows = TownPlan.Lots.Select(lot => Card(lot.Type)).Chunk(Columns).Select(cards => Ui.Row(Gap, cards).Fit());
        stage.Add(Ui.Canvas("Sheet", Ui.Column(Gap, rows).Fit().At(Anchor.TopLeft)));
    }

    /// <summary>
    /// A card is 1920 / 6 - 4 = 316 wide, so six cards with their gaps fit a width of 1920.
    /// </summary>
    private UiNode Card(HomeWire.BuildingType type) =>
        Ui.Stack(
                Ui.Draw(new Image { Sprite = BuildingPreviews.Of(type, buildingStage), KeepsAspect = true }).Inset(0),
                Ui.Icon(BuildingIcons.Of(type), 36).At(Anchor.TopLeft),
                Interface
                    .Look.Heading($"{type} {BuildingModels.Of(type, buildingStage).Prop.TriangleCount}", 16)
                    .At(Anchor.BottomLeft)
            )
            .Width(1920f / Columns - Gap)
            .Height(266)
            .With(new Shape { Fill = Color.Hex(0x3C6C7C), FillEnd = Color.Hex(0x1C343E) });
}
