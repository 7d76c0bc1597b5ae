using Brask.GameData.Appearances;
using Brask.GameData.Battles;
using Brask.GameData.Characters;

namespace Brask.GameData.Story;

public static class Hunts
{
    /// <summary>For every boss. The final boss gets one from each lieutenant, so this is also their number.</summary>
    public const int RequiredHints = 4;

    /// <summary>The hunt map has a diamond for each.</summary>
    public const int BattlesOnOffer = 5;

    /// <summary>In percent. One battle of each set has a sure hint instead.</summary>
    public const int HintChance = 50;

    public static readonly TimeSpan RefreshInterval = TimeSpan.FromMinutes(10);

    /// <summary>In the order in which they unlock one another.</summary>
    public static IReadOnlyList<Hunt> All { get; } =
    [
        new(
            Gangs.Lobos,
            3,
            7,
            [Place.Roadside, Place.Desert, Place.Bar, Place.StreetBar, Place.Street4],
            Place.Hideout1,
            Vests.Fringed
        ),
        new(
            Gangs.Sirens,
            8,
            13,
            [Place.Bridge, Place.TattooStudio, Place.Filmstudio, Place.Street5, Place.Hideout2],
            Place.Nightclub,
            Tops.TealJacket
        ),
        new(
            Gangs.Vory,
            14,
            19,
            [Place.StorageHall, Place.StorageHall2, Place.Prison1, Place.Prison2, Place.Restaurant2],
            Place.Ship,
            Tattoos.Stars
        ),
    ];

    public static Hunt? Find(string id) => All.FirstOrDefault(hunt => hunt.Id == id);

    public static Hunt? After(Hunt hunt) => All.SkipWhile(other => other != hunt).ElementAtOrDefault(1);
}
