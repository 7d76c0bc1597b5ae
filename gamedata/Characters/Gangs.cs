/*
 * Declares the boss, lieutenants and rank and file of each enemy faction as data, which the Gang
 * constructor turns into Person objects while this class is initialised. Ids follow from position:
 * the boss is number 0, lieutenants count from 1 and names from 10, so among the Lobos Ramon is
 * 200, Fleabag 201 and Coyote 210. Inserting or reordering names therefore changes the id, job,
 * class and face of those behind; append new ones instead. More than nine lieutenants would run
 * into the numbers of the names, and Cast throws on a duplicate id.
 */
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
        names:
        [
            "Coyote",
            "Buzzard",
            "Vixen",
            "Jackal",
            "Scrap",
            "Dingo",
            "Gila",
            "Sable",
            "Hondo",
            "Rusty",
            "Fang",
            "Rattler",
            "Dusty",
            "Grit",
            "Pinto",
            "Diablo",
        ],
        jobs: ["Prospect", "Howler", "Stray", "Mutt", "Biter"],
        faces:
        [
            Man(Skin.Average, Face.Oval, Build.Lean, Dye.Brown, HairStyles.Cropped, Beards.Stubble),
            Man(Skin.Medium, Face.Round, Build.Heavy, Dye.Black, HairStyles.Ponytail, Beards.Horseshoe),
            Woman(Skin.Light, Face.Gaunt, Build.Regular, Dye.Blond, HairStyles.Mohawk, Makeup.SmokyEyes),
            Man(Skin.Dark, Face.Square, Build.Towering, Dye.Black, Hats.BlackBandana, Beards.Goatee, Glasses.Shades),
            Man(Skin.Light, Face.Gaunt, Build.Regular, Dye.Red, HairStyles.Long, Beards.Full),
        ]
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
        names:
        [
            "Marina",
            "Nixie",
            "Pearl",
            "Shelly",
            "Misty",
            "Isla",
            "Ondine",
            "Skye",
            "Maris",
            "Kelpie",
            "Dory",
            "Gale",
            "Brine",
            "Sunny",
            "Ripple",
            "Morgana",
        ],
        jobs: ["Scout", "Runner", "Singer", "Wrecker", "Lookout"],
        faces:
        [
            Woman(Skin.Average, Face.Oval, Build.Lean, Dye.Brown, HairStyles.Ponytail, Glasses.Goggles),
            Woman(Skin.Medium, Face.Round, Build.Heavy, Dye.Black, HairStyles.Braids, Makeup.RedLips),
            Woman(Skin.Light, Face.Gaunt, Build.Regular, Dye.Blond, HairStyles.Bob, Makeup.SmokyEyes),
            Woman(Skin.Dark, Face.Square, Build.Towering, Dye.Black, HairStyles.Cropped, Glasses.Shades),
            Woman(Skin.Light, Face.Oval, Build.Regular, Dye.Red, HairStyles.Long, Makeup.WarStripes),
        ]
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
        names:
        [
            "Chato",
            "Toro",
            "Lupe",
            "Flaco",
            "Nacho",
            "Guero",
            "Beto",
            "Chela",
            "Gordo",
            "Memo",
            "Pancho",
            "Chucho",
            "Yesi",
            "Tavo",
            "Rayo",
            "Tino",
        ],
        jobs: ["Sentry", "Bruiser", "Spotter", "Hammer", "Rookie"],
        faces:
        [
            Man(Skin.Medium, Face.Oval, Build.Regular, Dye.Black, Beards.Goatee),
            Man(Skin.Dark, Face.Round, Build.Heavy, Dye.Black, Beards.Full, Gloves.Wraps),
            Woman(Skin.Medium, Face.Oval, Build.Lean, Dye.Black, HairStyles.Long, Makeup.SmokyEyes),
            Man(Skin.Average, Face.Square, Build.Towering, Dye.Brown, Beards.Horseshoe, Glasses.Shades),
            Man(Skin.Light, Face.Gaunt, Build.Lean, Dye.Brown, HairStyles.Cropped),
        ]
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
        names:
        [
            "Vanya",
            "Olga",
            "Yuri",
            "Boris",
            "Grisha",
            "Kostya",
            "Nadia",
            "Lyosha",
            "Tolya",
            "Vadim",
            "Sasha",
            "Sveta",
            "Dima",
            "Fedya",
            "Oleg",
            "Stas",
        ],
        jobs: ["Docker", "Turnkey", "Bull", "Smuggler", "Cousin"],
        faces:
        [
            Man(Skin.Light, Face.Square, Build.Regular, Dye.Blond, HairStyles.Cropped, Beards.Stubble, Eyes.Blue),
            Woman(Skin.Light, Face.Square, Build.Regular, Dye.Brown, HairStyles.Braids, Eyes.Green),
            Man(Skin.Light, Face.Round, Build.Heavy, Dye.Red, Beards.Long),
            Man(Skin.Average, Face.Gaunt, Build.Lean, Dye.Black, Beards.Goatee, Glasses.Shades),
            Man(Skin.Dark, Face.Oval, Build.Towering, Dye.Black, Beards.Stubble, Accessories.GoldChain),
        ]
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
        names:
        [
            "Chema",
            "Lalo",
            "Rafa",
            "Lucha",
            "Pepe",
            "Nando",
            "Tito",
            "Beni",
            "Paloma",
            "Chava",
            "Goyo",
            "Ruben",
            "Vicente",
            "Rosa",
            "Mateo",
            "Nico",
        ],
        jobs: ["Driver", "Foreman", "Gunhand", "Rider", "Watchman"],
        faces:
        [
            Man(Skin.Medium, Face.Oval, Build.Regular, Dye.Black, HairStyles.Cropped, Beards.Stubble, Glasses.Aviators),
            Man(
                Skin.Average,
                Face.Round,
                Build.Heavy,
                Dye.Grey,
                HairStyles.Cropped,
                Beards.Horseshoe,
                Accessories.Cigar
            ),
            Man(Skin.Medium, Face.Gaunt, Build.Lean, Dye.Black, HairStyles.Long, Beards.Goatee, Accessories.Bandolier),
            Woman(Skin.Average, Face.Round, Build.Regular, Dye.Brown, HairStyles.Braids, Makeup.RedLips),
            Man(Skin.Dark, Face.Square, Build.Towering, Dye.Grey, Beards.Full, Accessories.Neckerchief),
        ]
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
        names:
        [
            "Slick",
            "Dice",
            "Candy",
            "Deuce",
            "Flash",
            "Sonny",
            "Jimmy",
            "Ginger",
            "Shades",
            "Nickel",
            "Skip",
            "Benny",
            "Trixie",
            "Ricky",
            "Fats",
            "Louie",
        ],
        jobs: ["Dealer", "Collector", "Shill", "Bouncer", "Bagman"],
        faces:
        [
            Man(Skin.Light, Face.Gaunt, Build.Lean, Dye.Blond, HairStyles.Ponytail, Beards.Goatee, Eyes.Green),
            Man(Skin.Medium, Face.Square, Build.Regular, Dye.Black, HairStyles.Cropped, Glasses.Aviators),
            Woman(Skin.Dark, Face.Oval, Build.Lean, Dye.Red, HairStyles.Bob, Makeup.RedLips),
            Man(Skin.Average, Face.Round, Build.Heavy, Dye.Brown, Beards.Full, Glasses.Shades),
            Man(Skin.Dark, Face.Oval, Build.Regular, Dye.Black, Hats.None, HairStyles.Afro, Beards.Stubble),
        ]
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
                    Dye.Brown,
                    Hats.None,
                    HairStyles.Long,
                    Makeup.RedLips,
                    Eyes.Green
                )
            ),
        ],
        names:
        [
            "Sal",
            "Nina",
            "Vinnie",
            "Paulie",
            "Frankie",
            "Carmine",
            "Teresa",
            "Tony",
            "Nunzio",
            "Rocco",
            "Aldo",
            "Lucia",
            "Enzo",
            "Gino",
            "Dino",
            "Tullio",
        ],
        jobs: ["Associate", "Surveyor", "Nephew", "Notary", "Chauffeur"],
        faces:
        [
            Man(Skin.Average, Face.Square, Build.Towering, Dye.Black, HairStyles.SlickedBack, Beards.Stubble),
            Woman(Skin.Light, Face.Oval, Build.Regular, Dye.Blond, HairStyles.Bob, Makeup.RedLips, Eyes.Blue),
            Man(Skin.Average, Face.Oval, Build.Lean, Dye.Brown, HairStyles.Cropped),
            Man(Skin.Light, Face.Gaunt, Build.Regular, Dye.Grey, HairStyles.Cropped, Beards.Goatee, Glasses.Spectacles),
            Man(Skin.Dark, Face.Round, Build.Heavy, Dye.Black, Beards.Horseshoe, Glasses.Shades),
        ]
    );

    /// <summary>
    /// Picks up each public static field whose type is exactly Gang, so a new gang needs no entry
    /// here, but it has to be declared above this line. Initialisers run in the order of the text,
    /// and a gang further down would still be null when its field is read; Cast would then fail on
    /// it while collecting everyone. The order of declaration, Lobos first and Barzinis last, is
    /// also the order in which Cast lists the members. A gang may have no lieutenants, as with
    /// Mara, but needs at least one job and one face if it has names, since both are picked by
    /// remainder.
    /// </summary>
    public static IReadOnlyList<Gang> All { get; } = Catalogue.Of<Gang>(typeof(Gangs));

    /// <summary>
    /// Walks All from the front and returns the first match: for Factions.Vory it passes Lobos,
    /// Sirens and Mara and stops at the fourth gang. Faction is a record, so the comparison goes by
    /// its values, and an equal copy finds the gang as well. There is no null result: First throws
    /// InvalidOperationException when nothing matches, as happens for Factions.Club, which has no
    /// gang. A faction added to Factions.Enemies therefore needs a gang here before it is passed
    /// in. Each faction should have just one, since a second would never be found and its boss
    /// would get the same id as the first.
    /// </summary>
    public static Gang Of(Faction faction) => All.First(gang => gang.Faction == faction);
}
