/*
 * Declares the four wares of the game, each with a flat icon, a solid icon, a colour for the
 * interface and a pickup effect. Declare lists them through its local function Ware, which names
 * the recipes after the ware's type. Pickup builds the particles, and knows only whether the ware
 * is money.
 */
using Brask.Art;
using Brask.Art.Rewards;
using Brask.Shared;
using Brask.Shared.Wares;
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
                pickupEffects = content.Recipe(
                    $"wares/{type}/pickup",
                    () => Pickup(isMoney: type == HomeWire.WareType.Money)
                ),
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

    /// <summary>
    /// Money flashes green; material, munition and medicine share teal, whatever their UiColor.
    /// </summary>
    private static PickupEffects Pickup(bool isMoney)
    {
        // The emitters are kept in an array because each is used twice: attached to the node and
        // coloured in the loop, then listed in the PickupEffects that plays them.
        ParticleEmitter[] effects = [RewardParticles.Flash(5), RewardParticles.Burst()];
        var node = new Node("PickupEffects");
        foreach (var effect in effects)
        {
            node.Attach(effect).StartColor = isMoney ? Colors.DefaultGreen : Colors.LightTeal;
        }

        // Must agree with the colour chosen in the loop, since both tell money from the rest.
        var type = isMoney ? PickupEffects.PickupEffectsType.Green : PickupEffects.PickupEffectsType.Teal;
        return node.Attach(new PickupEffects { type = type, effects = effects });
    }
}
