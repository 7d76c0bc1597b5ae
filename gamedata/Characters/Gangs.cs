using Brask.GameData.Appearances;
using Generated.Quarrin.Game;
using static Brask.GameData.Appearances.Outfit;

namespace Brask.GameData.Characters;

/// <summary>The people of the seven enemy factions. A gang that is hunted has four lieutenants.</summary>
public static class Gangs
{
    /// <summary>Desert bikers who shake down Brask for whoever pays.</summary>
    public static readonly Gang Lobos = new(
        Factions.Lobos,
        uniform: [Tops.BlackTank, Vests.BrownLeather, Shoes.BrownBoots, Accessories.Neckerchief],
        boss: new(
            "Ramon",
            "\"El Lobo\" Garza",
            CharClass.Pumpgun,
            Man(
                Skin.Medium,
                Face.Square,
                Build.Towering,
                Dye.Grey,
                HairStyles.Long,
                Beards.Full,
                Glasses.EyePatch,
                Accessories.Bandolier,
                Vests.Fringed,
                Tattoos.Tribal
            )
        ),
        lieutenants:
        [
            new(
                "Fleabag",
                "Murphy",
                CharClass.Pistol,
                Man(Skin.Light, Face.Gaunt, Build.Lean, Dye.Red, HairStyles.Mohawk, Beards.Stubble)
            ),
            new(
                "Luna",
                "Vargas",
                CharClass.Assault,
                Woman(
                    Skin.Medium,
                    Face.Oval,
                    Build.Regular,
                    Dye.Black,
                    Hats.BlackBandana,
                    HairStyles.Braids,
                    Makeup.WarStripes
                )
            ),
            new(
                "Big",
                "Chew",
                CharClass.Pumpgun,
                Man(Skin.Average, Face.Round, Build.Heavy, Dye.Brown, Hats.SpikedHelmet, Beards.Long)
            ),
            new(
                "Silver",
                "Tooth",
                CharClass.Assault,
                Man(
                    Skin.Dark,
                    Face.Square,
                    Build.Regular,
                    Dye.Grey,
                    HairStyles.Cropped,
                    Beards.Horseshoe,
                    Glasses.Goggles
                )
            ),
        ],
        "Lobo",
        jobs: ["Prospect", "Howler", "Stray", "Mutt", "Biter"],
        Mixed
    );

    /// <summary>Couriers and smugglers, all women, and the fastest riders in the county.</summary>
    public static readonly Gang Sirens = new(
        Factions.Sirens,
        uniform: [Tops.TealJacket, Trousers.Leather, Vests.None, Gloves.Fingerless],
        boss: new(
            "Lorelei",
            "Kane",
            CharClass.Assault,
            Woman(
                Skin.Light,
                Face.Gaunt,
                Build.Towering,
                Dye.Blond,
                HairStyles.Long,
                Eyes.Green,
                Makeup.SmokyEyes,
                Glasses.Aviators,
                Vests.Studded
            )
        ),
        lieutenants:
        [
            new(
                "Echo",
                "Park",
                CharClass.Pistol,
                Woman(Skin.Average, Face.Oval, Build.Lean, Dye.Black, HairStyles.Bob, Glasses.Goggles)
            ),
            new(
                "Coral",
                "Jones",
                CharClass.Pumpgun,
                Woman(Skin.Dark, Face.Round, Build.Heavy, Dye.Red, HairStyles.Afro, Makeup.RedLips)
            ),
            new(
                "Riptide",
                "Rossi",
                CharClass.Assault,
                Woman(Skin.Medium, Face.Square, Build.Regular, Dye.Brown, HairStyles.Mohawk, Makeup.WarStripes)
            ),
            new(
                "Undertow",
                "Quinn",
                CharClass.Pumpgun,
                Woman(Skin.Light, Face.Square, Build.Towering, Dye.Grey, HairStyles.TopKnot, Glasses.EyePatch)
            ),
        ],
        "Siren",
        jobs: ["Scout", "Runner", "Singer", "Wrecker", "Lookout"],
        Women
    );

    /// <summary>Hired guards who hold whatever they are paid to hold.</summary>
    public static readonly Gang Mara = new(
        Factions.Mara,
        uniform: [Hats.BlueBandana, Tops.WhiteTank, Trousers.SandCargo, Shoes.WhiteSneakers, Vests.None, Tattoos.Webs],
        boss: new(
            "Nestor",
            "\"Araña\" Cruz",
            CharClass.Pumpgun,
            Man(
                Skin.Medium,
                Face.Gaunt,
                Build.Towering,
                Dye.Black,
                Hats.None,
                Beards.Goatee,
                Tops.None,
                Accessories.GoldChain,
                Gloves.Wraps
            )
        ),
        lieutenants: [],
        "Mara",
        jobs: ["Sentry", "Bruiser", "Spotter", "Hammer", "Rookie"],
        Mixed
    );

    /// <summary>Shippers and jailers: what they store is not seen again.</summary>
    public static readonly Gang Vory = new(
        Factions.Vory,
        uniform: [Hats.BlackBeanie, Tops.Tracksuit, Trousers.Tracksuit, Shoes.DressShoes, Vests.None, Tattoos.Stars],
        boss: new(
            "Grigori",
            "Morozov",
            CharClass.Assault,
            Man(
                Skin.Light,
                Face.Round,
                Build.Heavy,
                Dye.Grey,
                Hats.FurHat,
                Beards.Full,
                Eyes.Blue,
                Tops.BlackJacket,
                Trousers.BlackJeans,
                Accessories.Cigar
            )
        ),
        lieutenants:
        [
            new(
                "Little",
                "Misha",
                CharClass.Pumpgun,
                Man(Skin.Light, Face.Square, Build.Towering, Dye.Blond, Hats.None, Beards.Stubble, Gloves.Wraps)
            ),
            new(
                "Zoya",
                "Lebedeva",
                CharClass.Pistol,
                Woman(
                    Skin.Light,
                    Face.Gaunt,
                    Build.Lean,
                    Dye.Black,
                    Hats.None,
                    HairStyles.Bob,
                    Makeup.RedLips,
                    Glasses.Shades
                )
            ),
            new(
                "Uncle",
                "Pasha",
                CharClass.Assault,
                Man(
                    Skin.Average,
                    Face.Round,
                    Build.Heavy,
                    Dye.Grey,
                    Beards.Horseshoe,
                    Glasses.Spectacles,
                    Accessories.GoldChain
                )
            ),
            new(
                "Ilya",
                "Sokolov",
                CharClass.Pistol,
                Man(
                    Skin.Average,
                    Face.Gaunt,
                    Build.Regular,
                    Dye.Brown,
                    Hats.None,
                    HairStyles.SlickedBack,
                    Beards.Goatee,
                    Glasses.EyePatch
                )
            ),
        ],
        "Vory",
        jobs: ["Docker", "Turnkey", "Bull", "Smuggler", "Cousin"],
        Mixed
    );

    /// <summary>A cartel that has found a cargo dearer than any powder: water.</summary>
    public static readonly Gang Sonora = new(
        Factions.Sonora,
        uniform: [Hats.TanStetson, Tops.CreamWestern, Trousers.BlackJeans, Shoes.CowboyBoots, Vests.None],
        boss: new(
            "Doña",
            "Inés Salcedo",
            CharClass.Pistol,
            Woman(
                Skin.Medium,
                Face.Gaunt,
                Build.Regular,
                Dye.Grey,
                Hats.WhiteStetson,
                HairStyles.Braids,
                Makeup.RedLips,
                Tops.WhiteSuit,
                Trousers.WhiteSuit,
                Accessories.Cigar
            )
        ),
        lieutenants: [],
        "Sonora",
        jobs: ["Driver", "Foreman", "Gunhand", "Rider", "Watchman"],
        Mixed
    );

    /// <summary>Loan sharks and card sharps, who hold half the deeds in town.</summary>
    public static readonly Gang Hustlers = new(
        Factions.Hustlers,
        uniform:
        [
            Hats.PurpleCap,
            Tops.PurpleHoodie,
            Trousers.BlackJeans,
            Shoes.WhiteSneakers,
            Vests.None,
            Accessories.GoldChain,
        ],
        boss: new(
            "Velvet",
            "Jackson",
            CharClass.Pistol,
            Man(
                Skin.Dark,
                Face.Oval,
                Build.Lean,
                Dye.Black,
                Hats.None,
                HairStyles.Pompadour,
                Beards.Goatee,
                Glasses.Aviators,
                Tops.WhiteSuit,
                Trousers.WhiteSuit,
                Shoes.DressShoes
            )
        ),
        lieutenants: [],
        "Hustler",
        jobs: ["Dealer", "Collector", "Shill", "Bouncer", "Bagman"],
        Mixed
    );

    /// <summary>A family of property developers, by the look of their letterhead.</summary>
    public static readonly Gang Barzinis = new(
        Factions.Barzinis,
        uniform: [Hats.GreyFedora, Tops.CharcoalSuit, Trousers.CharcoalSuit, Shoes.DressShoes, Vests.None],
        boss: new(
            "Aurelio",
            "Barzini",
            CharClass.Assault,
            Man(
                Skin.Average,
                Face.Round,
                Build.Heavy,
                Dye.Grey,
                Hats.BlackFedora,
                HairStyles.SlickedBack,
                Glasses.Spectacles,
                Accessories.Cigar
            )
        ),
        lieutenants:
        [
            new(
                "Gina",
                "Barzini",
                CharClass.Pistol,
                Woman(
                    Skin.Average,
                    Face.Gaunt,
                    Build.Lean,
                    Dye.Black,
                    Hats.None,
                    HairStyles.Bob,
                    Makeup.RedLips,
                    Glasses.Shades
                )
            ),
        ],
        "Barzini",
        jobs: ["Associate", "Surveyor", "Nephew", "Notary", "Chauffeur"],
        Mixed
    );

    public static IReadOnlyList<Gang> All { get; } = Catalogue.Of<Gang>(typeof(Gangs));

    private static Outfit[] Mixed =>
        [
            Man(Skin.Average, Face.Oval, Build.Lean, Dye.Brown, HairStyles.Cropped, Beards.Stubble),
            Man(Skin.Medium, Face.Round, Build.Heavy, Dye.Black, Beards.Horseshoe),
            Woman(Skin.Light, Face.Gaunt, Build.Regular, Dye.Blond, HairStyles.Ponytail, Makeup.SmokyEyes),
            Man(Skin.Dark, Face.Square, Build.Towering, Dye.Black, Beards.Goatee, Glasses.Shades),
            Man(Skin.Light, Face.Gaunt, Build.Regular, Dye.Red, HairStyles.Long, Beards.Full),
        ];

    private static Outfit[] Women =>
        [
            Woman(Skin.Average, Face.Oval, Build.Lean, Dye.Brown, HairStyles.Ponytail, Glasses.Goggles),
            Woman(Skin.Medium, Face.Round, Build.Heavy, Dye.Black, HairStyles.Braids, Makeup.RedLips),
            Woman(Skin.Light, Face.Gaunt, Build.Regular, Dye.Blond, HairStyles.Bob, Makeup.SmokyEyes),
            Woman(Skin.Dark, Face.Square, Build.Towering, Dye.Black, HairStyles.Cropped, Glasses.Shades),
            Woman(Skin.Light, Face.Oval, Build.Regular, Dye.Red, HairStyles.Long, Makeup.WarStripes),
        ];

    public static Gang Of(Faction faction) => All.First(gang => gang.Faction == faction);
}
