/*
 * Lists the emblems and colours of group logos with their display names. GroupRules.Constants
 * sends the ids to the client in list order, and Phrases offers the names for translation under
 * keys made from the same ids.
 */
using Brask.GameData.Texts;
using static Generated.Quarrin.Services.Group.GroupLogo.Types;

namespace Brask.GameData.Groups;

/// <summary>What a group can make its logo from, in the order in which the editor offers it.</summary>
public static class GroupLogos
{
    /// <summary>
    /// Both defaults must also appear in Colors. They contrast strongly: by GroupColor.Brightness
    /// this one comes to about 238 and the background to about 27.
    /// </summary>
    public const int DefaultForeground = (int)ColorType.ColorBigCloud;
    public const int DefaultBackground = (int)ColorType.ColorTheDarkness;

    /// <summary>
    /// Moving an entry changes the order sent to the client but not its id, which comes from the
    /// enum.
    /// </summary>
    public static IReadOnlyList<GroupPatch> Patches { get; } =
    [
        new(PatchType.PatchSkullEngine, "Skull and Pistons"),
        new(PatchType.PatchReaper, "Reaper"),
        new(PatchType.PatchGuns, "Crossed Revolvers"),
        new(PatchType.PatchUnicorn, "Unicorn"),
        new(PatchType.PatchSnake, "Rattlesnake"),
        new(PatchType.PatchWingyWheel, "Winged Wheel"),
        new(PatchType.PatchDevil, "Devil"),
        new(PatchType.PatchWolf, "Wolf"),
        new(PatchType.PatchViking, "Horned Helmet"),
        new(PatchType.PatchOcto, "Octopus"),
        new(PatchType.PatchCrow, "Crow"),
        new(PatchType.PatchTiger, "Tiger"),
    ];

    public static IReadOnlyList<GroupColor> Colors { get; } =
    [
        new(ColorType.ColorTheDarkness, "The Darkness", 0x1B1A1F),
        new(ColorType.ColorChaoticNeutral, "Chaotic Neutral", 0x85858C),
        new(ColorType.ColorTheForest, "The Forest", 0x2F8A46),
        new(ColorType.ColorFridayFun, "Friday Fun", 0xE5569E),
        new(ColorType.ColorSkyIsTheLimit, "Sky Is the Limit", 0x3D9FE0),
        new(ColorType.ColorLegendary, "Legendary", 0x7B45C4),
        new(ColorType.ColorYourBlood, "Your Blood", 0xB8232B),
        new(ColorType.ColorOrangeJuice, "Orange Juice", 0xF07F1E),
        new(ColorType.ColorScreamingSun, "Screaming Sun", 0xF7CE2E),
        new(ColorType.ColorBigCloud, "Big Cloud", 0xF2EEE4),
    ];

    /// <summary>
    /// Built anew on each read. The keys use the numeric id, so renaming a patch keeps its key,
    /// while renumbering the enum would detach existing translations.
    /// </summary>
    internal static IEnumerable<Phrase> Phrases =>
        [
            .. Patches.Select(patch => new Phrase($"group.patch.{patch.Id}", patch.Name)),
            .. Colors.Select(color => new Phrase($"group.color.{color.Id}", color.Name)),
        ];
}
