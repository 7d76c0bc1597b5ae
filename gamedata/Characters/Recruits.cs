/*
 * Declares the 24 recruits as fixed records and offers ways to look them up. Each entry gives an
 * id, names, class, source, starting level and outfit, then sets traits and, above the lowest
 * tier, a rarity. All is gathered once from the finished entries, and Find and From only filter
 * it. Ids run from 101 to 124 and have to stay unique, because Find searches by them and Person
 * builds its text keys from them. Entries that set no rarity carry one trait, Rare ones two and
 * Epic ones three; that pattern is kept by hand in the entries.
 */
using Brask.GameData.Appearances;
using Generated.Quarrin.Game;
using static Brask.GameData.Appearances.Outfit;
using static Generated.Quarrin.Services.Character.TraitFlag;

namespace Brask.GameData.Characters;

/// <summary>Everybody who can join the crew. The rarer they are, the more traits they bring.</summary>
public static class Recruits
{
    /// <summary>The club's mechanic, who never left.</summary>
    public static readonly Recruit Mike = new(
        101,
        "Mike",
        "Kowalski",
        CharClass.Pumpgun,
        RecruitSource.Building,
        StartingLevel: 1,
        Man(
            Skin.Light,
            Face.Square,
            Build.Heavy,
            Dye.Brown,
            Hats.GreenCap,
            HairStyles.Cropped,
            Beards.Full,
            Tops.BlueFlannel,
            Gloves.Fingerless
        )
    )
    {
        Traits = StatHealth,
    };

    /// <summary>A courier who talks as fast as he rides.</summary>
    public static readonly Recruit Tico = new(
        102,
        "Tico",
        "Reyes",
        CharClass.Assault,
        RecruitSource.Mission,
        StartingLevel: 2,
        Man(
            Skin.Medium,
            Face.Gaunt,
            Build.Lean,
            Dye.Black,
            HairStyles.Pompadour,
            Beards.Goatee,
            Tops.WhiteTank,
            Trousers.BlackJeans,
            Accessories.Neckerchief,
            Tattoos.Flames
        )
    )
    {
        Traits = StatDamage,
    };

    /// <summary>Kept the Hustlers' books until he read them.</summary>
    public static readonly Recruit Sean = new(
        103,
        "Sean",
        "Gallagher",
        CharClass.Pistol,
        RecruitSource.Mission,
        StartingLevel: 4,
        Man(
            Skin.Light,
            Face.Oval,
            Build.Regular,
            Dye.Red,
            HairStyles.SlickedBack,
            Beards.Horseshoe,
            Eyes.Green,
            Glasses.Spectacles,
            Tops.OliveTee,
            Shoes.BrownBoots
        )
    )
    {
        Rarity = Rarity.Rare,
        Traits = StatDamage | AgainstFactionHustler,
    };

    /// <summary>The county's last veterinarian.</summary>
    public static readonly Recruit June = new(
        104,
        "June",
        "Calloway",
        CharClass.Pistol,
        RecruitSource.Mission,
        StartingLevel: 3,
        Woman(
            Skin.Light,
            Face.Oval,
            Build.Regular,
            Dye.Red,
            Hats.RedBandana,
            HairStyles.Long,
            Eyes.Green,
            Makeup.RedLips
        )
    )
    {
        Rarity = Rarity.Rare,
        Traits = StatHealth | TeamHealing,
    };

    /// <summary>Comes with the boxing club.</summary>
    public static readonly Recruit Dozer = new(
        105,
        "Dozer",
        "Washington",
        CharClass.Pumpgun,
        RecruitSource.Building,
        StartingLevel: 2,
        Man(
            Skin.Dark,
            Face.Square,
            Build.Towering,
            Dye.Black,
            Beards.Full,
            Tops.RedTee,
            Gloves.Wraps,
            Trousers.BlackJeans
        )
    )
    {
        Traits = StatHealth,
    };

    /// <summary>Comes with the bar.</summary>
    public static readonly Recruit Cherry = new(
        106,
        "Cherry",
        "Valentine",
        CharClass.Assault,
        RecruitSource.Building,
        StartingLevel: 3,
        Woman(
            Skin.Average,
            Face.Round,
            Build.Regular,
            Dye.Black,
            HairStyles.Bob,
            Makeup.RedLips,
            Tops.BlackTank,
            Trousers.CutOffs,
            Shoes.CowboyBoots,
            Tattoos.Roses
        )
    )
    {
        Traits = TeamLoot,
    };

    /// <summary>Comes with the gunshop.</summary>
    public static readonly Recruit Gunner = new(
        107,
        "Gunner",
        "Lindqvist",
        CharClass.Assault,
        RecruitSource.Building,
        StartingLevel: 5,
        Man(
            Skin.Light,
            Face.Square,
            Build.Regular,
            Dye.Blond,
            HairStyles.Ponytail,
            Beards.Stubble,
            Eyes.Blue,
            Glasses.EyePatch,
            Tops.OliveTee,
            Trousers.OliveCargo,
            Accessories.Bandolier
        )
    )
    {
        Rarity = Rarity.Rare,
        Traits = StatDamage | ModeConquest,
    };

    /// <summary>Comes with the doctor's practice.</summary>
    public static readonly Recruit Stitch = new(
        108,
        "Stitch",
        "Okafor",
        CharClass.Pistol,
        RecruitSource.Building,
        StartingLevel: 5,
        Woman(
            Skin.Dark,
            Face.Oval,
            Build.Lean,
            Dye.Black,
            HairStyles.Afro,
            Glasses.Spectacles,
            Tops.TealTank,
            Trousers.SandCargo,
            Shoes.WhiteSneakers
        )
    )
    {
        Rarity = Rarity.Rare,
        Traits = StatHealth | TeamHealing,
    };

    /// <summary>
    /// Starts at level 2, exactly where Stat traits unlock, so Traits.InEffect returns StatDamage
    /// for him from the start; a starting level of 1 would leave him without it until he rose.
    /// Rarity is not set here and so keeps the enum's default value.
    /// </summary>
    public static readonly Recruit Spike = new(
        109,
        "Spike",
        "Novak",
        CharClass.Pistol,
        RecruitSource.Drifter,
        StartingLevel: 2,
        Man(
            Skin.Light,
            Face.Gaunt,
            Build.Lean,
            Dye.Red,
            HairStyles.Mohawk,
            Beards.Goatee,
            Tops.BlackTee,
            Gloves.Studded,
            Trousers.Leather,
            Vests.Studded
        )
    )
    {
        Traits = StatDamage,
    };

    /// <summary>
    /// Her only trait is of the Against kind, which unlocks at level 4. At her starting level of 3
    /// Traits.InEffect therefore yields nothing, and one level later it yields the bonus of 20%
    /// damage and health against the Lobos.
    /// </summary>
    public static readonly Recruit Dolly = new(
        110,
        "Dolly",
        "Tran",
        CharClass.Pumpgun,
        RecruitSource.Drifter,
        StartingLevel: 3,
        Woman(
            Skin.Average,
            Face.Oval,
            Build.Lean,
            Dye.Black,
            Hats.TanStetson,
            HairStyles.Braids,
            Tops.RedFlannel,
            Shoes.CowboyBoots,
            Vests.Fringed
        )
    )
    {
        Traits = AgainstFactionLobos,
    };

    /// <summary>
    /// Starts two levels past the unlock of StatHealth, so the 10% health bonus counts at once. No
    /// HairStyles piece is passed, which leaves it to Man what becomes of the hair under the
    /// beanie.
    /// </summary>
    public static readonly Recruit Moose = new(
        111,
        "Moose",
        "Beaulieu",
        CharClass.Assault,
        RecruitSource.Drifter,
        StartingLevel: 4,
        Man(
            Skin.Average,
            Face.Round,
            Build.Heavy,
            Dye.Brown,
            Hats.OrangeBeanie,
            Beards.Long,
            Tops.RedFlannel,
            Trousers.OliveCargo,
            Shoes.BrownBoots,
            Vests.BlueDenim
        )
    )
    {
        Traits = StatHealth,
    };

    /// <summary>
    /// ModeMissionHunt unlocks at level 6 and she starts at 5, so she brings no working trait until
    /// her next level. From then on she has 15% more damage and health, but on hunts alone.
    /// </summary>
    public static readonly Recruit Pepper = new(
        112,
        "Pepper",
        "Diaz",
        CharClass.Assault,
        RecruitSource.Drifter,
        StartingLevel: 5,
        Woman(
            Skin.Medium,
            Face.Round,
            Build.Regular,
            Dye.Black,
            HairStyles.Ponytail,
            Makeup.RedLips,
            Glasses.Goggles,
            Tops.WhiteTank,
            Gloves.Riding,
            Trousers.SandCargo,
            Accessories.Neckerchief,
            Vests.BlueDenim
        )
    )
    {
        Traits = ModeMissionHunt,
    };

    /// <summary>
    /// The one drifter with a rarity set: Rare makes his UnlockXp 300 and goes with a second trait.
    /// At his starting level of 6 AgainstFactionSonora, unlocked at 4, is already in effect, while
    /// TeamXp has to wait for level 8.
    /// </summary>
    public static readonly Recruit Preacher = new(
        113,
        "Preacher",
        "Boone",
        CharClass.Pumpgun,
        RecruitSource.Drifter,
        StartingLevel: 6,
        Man(
            Skin.Average,
            Face.Gaunt,
            Build.Towering,
            Dye.Grey,
            Hats.BlackStetson,
            HairStyles.Long,
            Beards.Horseshoe,
            Tops.BlackWestern,
            Trousers.BlackJeans,
            Shoes.CowboyBoots
        )
    )
    {
        Rarity = Rarity.Rare,
        Traits = AgainstFactionSonora | TeamXp,
    };

    /// <summary>Rode with the Sirens.</summary>
    public static readonly Recruit Roxy = new(
        114,
        "Roxy",
        "Marlowe",
        CharClass.Assault,
        RecruitSource.Campaign,
        StartingLevel: 8,
        Woman(
            Skin.Light,
            Face.Gaunt,
            Build.Lean,
            Dye.Blond,
            HairStyles.Mohawk,
            Eyes.Blue,
            Makeup.WarStripes,
            Tops.TealTank,
            Trousers.Leather,
            Gloves.Fingerless
        )
    )
    {
        Rarity = Rarity.Rare,
        Traits = StatDamage | AgainstFactionSiren,
    };

    /// <summary>Guarded the pumps for the Mara.</summary>
    public static readonly Recruit Chuy = new(
        115,
        "Chuy",
        "Barrera",
        CharClass.Pumpgun,
        RecruitSource.Campaign,
        StartingLevel: 10,
        Man(
            Skin.Medium,
            Face.Round,
            Build.Heavy,
            Dye.Black,
            Hats.BlueBandana,
            Beards.Horseshoe,
            Tops.WhiteTank,
            Trousers.SandCargo,
            Tattoos.Webs
        )
    )
    {
        Rarity = Rarity.Rare,
        Traits = StatHealth | AgainstFactionMara,
    };

    /// <summary>Has a score to settle with the Vory.</summary>
    public static readonly Recruit Katya = new(
        116,
        "Katya",
        "Volkova",
        CharClass.Pistol,
        RecruitSource.Campaign,
        StartingLevel: 13,
        Woman(
            Skin.Light,
            Face.Square,
            Build.Towering,
            Dye.Blond,
            Hats.FurHat,
            HairStyles.Braids,
            Eyes.Blue,
            Makeup.SmokyEyes,
            Tops.BlackJacket,
            Trousers.Leather
        )
    )
    {
        Rarity = Rarity.Epic,
        Traits = StatDamage | AgainstFactionVory | TeamXp,
    };

    /// <summary>Founded the club, and left it to the player.</summary>
    public static readonly Recruit Dutch = new(
        117,
        "Dutch",
        "Halloran",
        CharClass.Assault,
        RecruitSource.Campaign,
        StartingLevel: 16,
        Man(
            Skin.Average,
            Face.Square,
            Build.Heavy,
            Dye.Grey,
            Hats.RedBandana,
            Beards.Long,
            Glasses.Shades,
            Gloves.Fingerless,
            Shoes.BrownBoots
        )
    )
    {
        Rarity = Rarity.Epic,
        Traits = StatHealth | AgainstFactionBarzinis | TeamXp,
    };

    /// <summary>
    /// TeamLoot unlocks at level 8, five levels above his start, so the 15% more wares come late.
    /// His class decides more than how he fights: Appearance takes the AppearanceId of the standard
    /// Pistol and hands it to the outfit, so changing the class changes his looks as well.
    /// </summary>
    public static readonly Recruit Lucky = new(
        118,
        "Lucky",
        "Chen",
        CharClass.Pistol,
        RecruitSource.Fame,
        StartingLevel: 3,
        Man(
            Skin.Average,
            Face.Oval,
            Build.Lean,
            Dye.Black,
            HairStyles.TopKnot,
            Glasses.Aviators,
            Tops.GreyHoodie,
            Shoes.RedSneakers,
            Accessories.GoldChain
        )
    )
    {
        Traits = TeamLoot,
    };

    /// <summary>
    /// The rarer of the two recruits won by fame. Epic sets her UnlockXp to 600, both for winning
    /// her over and for winning her a second time. Starting at level 10 puts her past the unlock
    /// levels 2, 6 and 8 of her three traits, so all of them are in effect from the start.
    /// </summary>
    public static readonly Recruit Valkyrie = new(
        119,
        "Valkyrie",
        "Strand",
        CharClass.Pumpgun,
        RecruitSource.Fame,
        StartingLevel: 10,
        Woman(
            Skin.Light,
            Face.Square,
            Build.Towering,
            Dye.Grey,
            Hats.SpikedHelmet,
            HairStyles.Long,
            Eyes.Blue,
            Makeup.WarStripes,
            Tops.BlackTank,
            Gloves.Studded,
            Trousers.Leather,
            Vests.Studded,
            Tattoos.Tribal
        )
    )
    {
        Rarity = Rarity.Epic,
        Traits = StatDamage | ModeDomination | TeamLoot,
    };

    /// <summary>
    /// Starts at level 6, exactly where Mode traits unlock, so both of his are in effect at once.
    /// With a starting level of 5, Traits.InEffect would return StatDamage alone and his league
    /// bonus would wait. Being Rare, he takes 300 token experience.
    /// </summary>
    public static readonly Recruit Ace = new(
        120,
        "Ace",
        "Monroe",
        CharClass.Assault,
        RecruitSource.League,
        StartingLevel: 6,
        Man(
            Skin.Dark,
            Face.Oval,
            Build.Regular,
            Dye.Black,
            HairStyles.Afro,
            Beards.Horseshoe,
            Glasses.Aviators,
            Tops.BrownJacket,
            Vests.OxbloodLeather
        )
    )
    {
        Rarity = Rarity.Rare,
        Traits = StatDamage | ModeLeague,
    };

    /// <summary>
    /// Shares ModeLeague with Ace, the other league recruit, but is Epic and so has a third trait
    /// and an UnlockXp of 600. Level 12 lies above the highest unlock level, 8, which means
    /// StatHealth, ModeLeague and TeamHealing all count from the start.
    /// </summary>
    public static readonly Recruit Tank = new(
        121,
        "Tank",
        "Mahoe",
        CharClass.Pumpgun,
        RecruitSource.League,
        StartingLevel: 12,
        Man(
            Skin.Medium,
            Face.Square,
            Build.Towering,
            Dye.Brown,
            Hats.SpikedHelmet,
            Beards.Full,
            Glasses.Shades,
            Tops.OliveTee,
            Trousers.OliveCargo,
            Accessories.DogTags,
            Tattoos.Tribal
        )
    )
    {
        Rarity = Rarity.Epic,
        Traits = StatHealth | ModeLeague | TeamHealing,
    };

    /// <summary>
    /// The only recruit whose source is Achievement, so From yields just her for it and would yield
    /// nothing if she were given another source. Her single trait, TeamXp, unlocks at level 8, four
    /// levels above her start.
    /// </summary>
    public static readonly Recruit Birdie = new(
        122,
        "Birdie",
        "Mayfield",
        CharClass.Pumpgun,
        RecruitSource.Achievement,
        StartingLevel: 4,
        Woman(
            Skin.Dark,
            Face.Round,
            Build.Heavy,
            Dye.Grey,
            HairStyles.Cropped,
            Makeup.RedLips,
            Tops.CreamWestern,
            Accessories.Cigar,
            Vests.GreyDenim
        )
    )
    {
        Traits = TeamXp,
    };

    /// <summary>
    /// The only recruit whose source is Shop. Her starting level of 8 equals the unlock level of
    /// Team traits, so all three of hers are in effect at once; at 7, TeamHealing would drop out
    /// while StatDamage and ModeConquest stayed.
    /// </summary>
    public static readonly Recruit Catrina = new(
        123,
        "Catrina",
        "Solano",
        CharClass.Pistol,
        RecruitSource.Shop,
        StartingLevel: 8,
        Woman(
            Skin.Medium,
            Face.Gaunt,
            Build.Regular,
            Dye.Black,
            HairStyles.Long,
            Makeup.SugarSkull,
            Tops.BlackWestern,
            Trousers.BlackJeans,
            Shoes.CowboyBoots,
            Vests.OxbloodLeather,
            Tattoos.Roses
        )
    )
    {
        Rarity = Rarity.Epic,
        Traits = StatDamage | ModeConquest | TeamHealing,
    };

    /// <summary>
    /// The only recruit whose source is TokensOnly, so his UnlockXp of 600, which follows from
    /// Epic, is the price of the one way to win him. He starts one level above the last unlock,
    /// with all three traits in effect. His is the highest id in the list, which makes 125 the next
    /// free one.
    /// </summary>
    public static readonly Recruit Ghost = new(
        124,
        "Ghost",
        "Whitlock",
        CharClass.Assault,
        RecruitSource.TokensOnly,
        StartingLevel: 9,
        Man(
            Skin.Light,
            Face.Gaunt,
            Build.Regular,
            Dye.Grey,
            Hats.WhiteStetson,
            HairStyles.Ponytail,
            Beards.Stubble,
            Eyes.Blue,
            Glasses.Goggles,
            Tops.CreamWestern,
            Trousers.SandCargo,
            Vests.Fringed
        )
    )
    {
        Rarity = Rarity.Epic,
        Traits = StatDamage | ModeMissionHunt | TeamLoot,
    };

    /// <summary>
    /// Built once, when the class is initialised. Static initialisers run in the order in which
    /// they are written, so this has to stay below the recruits: Catalogue.Of is handed the type
    /// and not a list, and a field declared further down would still be null at the moment of the
    /// call. Find and From read this list, so a recruit missing from it can't be found by either.
    /// </summary>
    public static IReadOnlyList<Recruit> All { get; } = Catalogue.Of<Recruit>(typeof(Recruits));

    /// <summary>
    /// Walks the list and returns the first recruit with this id, or null if there is none, so
    /// callers have to handle null. 117 gives Dutch, whereas 191 gives null, because that id
    /// belongs to Odessa of the Townsfolk, who are kept in a list of their own. Were two recruits
    /// to share an id, the later one could never be reached.
    /// </summary>
    public static Recruit? Find(int id) => All.FirstOrDefault(recruit => recruit.Id == id);

    /// <summary>
    /// Filters lazily, so the list is walked again on each enumeration, and the recruits come in
    /// the order of All. Drifter yields five: Spike, Dolly, Moose, Pepper and Preacher. A source
    /// that no recruit names yields an empty sequence, not null.
    /// </summary>
    public static IEnumerable<Recruit> From(RecruitSource source) => All.Where(recruit => recruit.Source == source);
}
