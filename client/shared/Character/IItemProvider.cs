using Brask.Shared.Character.Data;

namespace Brask.Shared.Character;

/// <summary>Finds the definition to show for an appearance id.</summary>
public interface IItemProvider
{
    AppearanceItemDef Get(GameWire.Gender gender, GameWire.AppearanceSlot slot, int id);
}
