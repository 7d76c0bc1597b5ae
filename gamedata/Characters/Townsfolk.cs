using Brask.GameData.Appearances;
using Generated.Quarrin.Game;
using static Brask.GameData.Appearances.Outfit;

namespace Brask.GameData.Characters;

/// <summary>People who speak in the story but never fight.</summary>
public static class Townsfolk
{
    /// <summary>Runs the diner, and hears everything that is said in it.</summary>
    public static readonly Person Odessa = new(
        191,
        Factions.Club,
        "Odessa",
        "Pike",
        CharClass.Pumpgun,
        Woman(
            Skin.Dark,
            Face.Round,
            Build.Heavy,
            Dye.Grey,
            HairStyles.Bob,
            Makeup.RedLips,
            Glasses.Spectacles,
            Tops.RedFlannel,
            Shoes.WhiteSneakers,
            Vests.None
        )
    );

    /// <summary>All the law there is in Brask, and he would rather not be.</summary>
    public static readonly Person Deputy = new(
        192,
        Factions.Club,
        "Deputy",
        "Fenn",
        CharClass.Pistol,
        Man(
            Skin.Light,
            Face.Round,
            Build.Lean,
            Dye.Blond,
            Hats.TanStetson,
            HairStyles.Cropped,
            Beards.Horseshoe,
            Glasses.Aviators,
            Tops.OliveTee,
            Trousers.SandCargo,
            Shoes.BrownBoots,
            Vests.None
        )
    );

    public static IReadOnlyList<Person> All { get; } = Catalogue.Of<Person>(typeof(Townsfolk));
}
