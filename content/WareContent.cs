using Brask.Art;
using Brask.Shared;
using Brask.Shared.Wares.Data;

namespace Brask.Content;

internal sealed class WareContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        WareDef Ware(HomeWire.WareType type, Sprite flat, Sprite solid, Color color) =>
            new()
            {
                Type = type,
                UiColor = color,
                icon = content.Recipe($"wares/{type}/flat", () => flat),
                icon3d = content.Recipe($"wares/{type}/solid", () => solid),
            };

        content.Add(
            new WareDefCollection([
                Ware(HomeWire.WareType.Money, Icons.MoneyFlat, Icons.Money, Colors.DefaultGreen),
                Ware(HomeWire.WareType.Material, Icons.MaterialFlat, Icons.Material, Colors.DefaultOrange),
                Ware(HomeWire.WareType.Munition, Icons.MunitionFlat, Icons.Munition, Colors.DefaultGold),
                Ware(HomeWire.WareType.Medicine, Icons.MedicineFlat, Icons.Medicine, Colors.LightTeal),
            ])
        );
    }
}
