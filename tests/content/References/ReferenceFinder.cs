/*
 * Turns a protobuf message into the references it holds, by reflection over its descriptor. In
 * asks NamedBy for what the message's type implies, then goes through the fields: nested messages
 * are walked recursively, and KindOf judges plain values by the name of their field. NamedBy ends
 * in BikeParts, which takes an item id of any type without a case of its own for a bike part, so a
 * new message with another sort of item id needs a case there.
 */
using System.Collections;
using Brask.GameData.Appearances;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Brask.Content.Tests.References;

/// <summary>Walks any message to its leaves, so that new data is checked without being listed anywhere.</summary>
internal static class ReferenceFinder
{
    /// <summary>
    /// Lazy and depth first, with fields in declaration order, so the same message always gives its
    /// references, and hence its faults, in the same order.
    /// </summary>
    public static IEnumerable<Reference> In(IMessage message, string path)
    {
        // These carry the path of the message and not of a field. A reward's character is thus
        // found twice: as a recruit at chapter.reward.chars[0], and by its field's name as a
        // character at chapter.reward.chars[0].char_id.
        foreach (var (kind, id) in NamedBy(message))
            yield return new(kind, id, path);

        foreach (var field in message.Descriptor.Fields.InDeclarationOrder())
        {
            foreach (var (value, place) in ValuesOf(field, message, $"{path}.{field.Name}"))
            {
                // A nested message is walked whatever its field is called; only other values are
                // judged by the field's name. For a list such as char_ids this happens once for
                // each element, because ValuesOf has already taken it apart.
                IEnumerable<Reference> found =
                    value is IMessage inner ? In(inner, place)
                    : KindOf(field) is { } kind ? [new(kind, value, place)]
                    : [];
                foreach (var reference in found)
                    yield return reference;
            }
        }
    }

    /// <summary>Fields that mean the same wherever they occur.</summary>
    private static Referent? KindOf(FieldDescriptor field) =>
        field.Name switch
        {
            "translation_key" => Referent.Text,
            "possible_char_ids" => Referent.Recruit,
            "char_ids" => Referent.Character,
            "location_id" => Referent.Location,
            "appearance_id" => Referent.WeaponLook,
            "appearance_ids" => Referent.Appearance,
            var name when name.EndsWith("char_id", StringComparison.Ordinal) => Referent.Character,
            var name when name.EndsWith("faction_id", StringComparison.Ordinal) => Referent.Faction,
            var name when name.EndsWith("pose_id", StringComparison.Ordinal) => Referent.Pose,
            _ => null,
        };

    /// <summary>Ids whose meaning depends on their message, and the keys that the client builds from one.</summary>
    private static IEnumerable<(Referent, object)> NamedBy(IMessage message) =>
        message switch
        {
            CharAppearance look => Worn(look),
            Reward.Types.Char won => [(Referent.Recruit, won.CharId)],
            RewardTemplate.Types.Chars.Types.Char candidate => [(Referent.Recruit, candidate.CharId)],
            Reward.Types.Weapon weapon => [(Referent.Weapon, weapon.TemplateId)],
            CharacterWire.WeaponsServerModel.Types.Weapon weapon => [(Referent.Weapon, weapon.TemplateId)],
            RewardTemplate.Types.Weapons.Types.Weapon candidate
                when RandomWeapons.QualityOf(candidate.TemplateId) is null =>
            [
                (Referent.Weapon, $"{candidate.TemplateId} (a template can only show random weapons)"),
            ],
            Reward.Types.AppearanceItem item => [(Referent.RewardedClothing, item.ItemId)],
            RewardTemplate.Types.AppearanceItems.Types.Item item => [(Referent.RewardedClothing, item.ItemId)],
            CharacterWire.WardrobeServerModel.Types.Item item => [(Referent.WardrobeItem, item.ItemId)],
            BattleWire.Location place => place.SpecialAssets.Select(asset =>
                (Referent.SetPiece, (object)(place.LocationId, asset.Key, asset.Value))
            ),
            BattleWire.Char fighter => [(Referent.Text, $"characterclasses.{KeyOf(fighter.CharClass)}")],
            CharacterWire.Trait trait =>
            [
                (Referent.Trait, (int)trait.Flag),
                (Referent.Text, $"character.{KeyOf(trait.Flag)}"),
                (Referent.Text, $"character.{KeyOf(trait.Flag)}.description"),
            ],
            HomeWire.ConstantsServerModel.Types.Building building => OfBuilding(building),
            _ => BikeParts(message),
        };

    /// <summary>
    /// Gives one reference for each slot except the one that the gender lacks: Makeup for a male,
    /// Beard otherwise. An id that belongs to another slot or gender is replaced by a text, for
    /// instance "12 (as a Male's Beard)" for id 12. A text never equals a numeric id, so the
    /// look-up fails and the fault explains itself. Weapons are exempt from the comparison of
    /// genders.
    /// </summary>
    private static IEnumerable<(Referent, object)> Worn(CharAppearance look) =>
        from slot in Enum.GetValues<AppearanceSlot>()
        where slot != (look.Gender == Gender.Male ? AppearanceSlot.Makeup : AppearanceSlot.Beard)
        let id = look.WornIn(slot)
        let fits = AppearanceId.SlotOf(id) == slot
            && (slot == AppearanceSlot.Weapon || AppearanceId.GenderOf(id) == look.Gender)
        select (
            slot == AppearanceSlot.Weapon ? Referent.WeaponLook : Referent.Appearance,
            fits ? (object)id : $"{id} (as a {look.Gender}'s {slot})"
        );

    /// <summary>
    /// A stage is only meaningful together with its building, so the id is the pair of both. Levels
    /// that share a stage repeat the same pair, which does no harm to a look-up.
    /// </summary>
    private static IEnumerable<(Referent, object)> OfBuilding(HomeWire.ConstantsServerModel.Types.Building building) =>
        [
            .. new[] { "name", "description", "nextlevelhint" }.Select(text =>
                (Referent.Text, (object)$"buildings.building.{KeyOf(building.BuildingType)}.{text}")
            ),
            .. building.Levels.Select(row => (Referent.BuildingStage, (object)(building.BuildingType, row.Stage))),
        ];

    // What is left with an item id is a bike part. A slot of a bike without a decal holds 0.
    private static IEnumerable<(Referent, object)> BikeParts(IMessage message)
    {
        // Without this exit, an item id in this message would be taken for a bike part.
        if (message is CharacterWire.ConstantsServerModel.Types.AppearanceItem)
            yield break;
        // The pattern also covers a message without such a field: the look-up gives null, which is
        // not an int, and nothing is yielded.
        if (message.Descriptor.FindFieldByName("item_id")?.Accessor.GetValue(message) is int item)
            yield return (Referent.BikeItem, item);
        if (message.Descriptor.FindFieldByName("decal_id")?.Accessor.GetValue(message) is int decal and not 0)
            yield return (Referent.BikeDecal, decal);
    }

    /// <summary>
    /// Takes a field apart into values with paths. A list adds the index, as in chars[0], and a map
    /// adds the key. An unset message field is null and gives nothing, whereas an unset number is
    /// still yielded as 0.
    /// </summary>
    private static IEnumerable<(object Value, string Path)> ValuesOf(
        FieldDescriptor field,
        IMessage message,
        string path
    ) =>
        field.Accessor.GetValue(message) switch
        {
            null => [],
            IDictionary map => map.Keys.Cast<object>().Select(key => (map[key]!, $"{path}[{key}]")),
            IList list => list.Cast<object>().Select((item, index) => (item, $"{path}[{index}]")),
            var value => [(value, path)],
        };

    /// <summary>
    /// Text keys are in lower case, so BuildingType.Main gives buildings.building.main.name. The
    /// invariant culture keeps the result independent of the machine's language.
    /// </summary>
    private static string KeyOf(Enum value) => value.ToString().ToLowerInvariant();
}
