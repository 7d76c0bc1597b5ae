namespace Brask.Core.Services.Character;

// TODO: everything but taking an appearance id apart.
public static class CharacterExtensions
{
    private const int GenderFactor = 10_000_000;
    private const int SlotFactor = 100_000;

    public static GameWire.Gender ToGender(this int appearanceId) => (GameWire.Gender)(appearanceId / GenderFactor);

    public static GameWire.AppearanceSlot ToAppearanceSlot(this int appearanceId) =>
        (GameWire.AppearanceSlot)(appearanceId % GenderFactor / SlotFactor);
}
