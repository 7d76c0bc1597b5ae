using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>Packs gender, slot, mesh and texture into the decimal digits of one id, and reads them back.</summary>
public static class AppearanceId
{
    private const int GenderFactor = 10_000_000;
    private const int SlotFactor = 100_000;
    private const int MeshFactor = 100;

    public static int Of(Gender gender, AppearanceSlot slot, int mesh, int texture) =>
        (int)gender * GenderFactor + (int)slot * SlotFactor + mesh * MeshFactor + texture;

    public static Gender GenderOf(int id) => (Gender)(id / GenderFactor);

    public static AppearanceSlot SlotOf(int id) => (AppearanceSlot)(id % GenderFactor / SlotFactor);

    /// <summary>What a wardrobe holds: a hair style or a beard is one item, whatever its colour.</summary>
    public static int ToItemId(int id) =>
        SlotOf(id) is AppearanceSlot.Hair or AppearanceSlot.Beard ? id / MeshFactor * MeshFactor : id;

    public static int WornIn(this CharAppearance appearance, AppearanceSlot slot) =>
        (int)FieldOf(slot).GetValue(appearance);

    /// <summary>Puts the id into the slot that its digits name.</summary>
    public static void Wear(this CharAppearance appearance, int id) => FieldOf(SlotOf(id)).SetValue(appearance, id);

    private static Google.Protobuf.Reflection.IFieldAccessor FieldOf(AppearanceSlot slot) =>
        CharAppearance.Descriptor.FindFieldByNumber(CharAppearance.HeadFieldNumber + (int)slot).Accessor;
}
