/*
 * Holds the whole catalogue of district buildings as plans made once, when the type is first used.
 * All lists them, and ByType indexes the same plans by type for Get and Find. The helpers
 * MoneyMaker and Shop fill in what similar buildings share, while the other entries spell out
 * their own prices, wares and bonuses. Requirement values tie the plans together: Opens names what
 * a building waits for, and EachLevelNeeds works out a demand from the level. HomeConstants walks
 * All to build the model for the client.
 */
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using static Generated.Quarrin.Services.Home.BuildingType;
using BuildingType = Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.GameData.District;

/// <summary>
/// The 23 buildings. The clubhouse caps every other building, the shooting range caps the crew, and the crew caps
/// the clubhouse. Nothing can be built before the workshop, so a new player cannot spend its price on anything else.
/// </summary>
public static class Buildings
{
    /// <summary>
    /// The text of the six money makers and of the three buildings that make the other wares, so an
    /// edit here shows on nine buildings. The tokens between the double ampersands are kept as they
    /// are; nothing in this class fills them in.
    /// </summary>
    private const string Produces = "Level &&level&& makes &&production&& an hour and holds up to &&stash&&.";
    /// <summary>
    /// Shared by the bank, the container and the three ware stores. The clubhouse stores wares too,
    /// but has a sentence of its own, so its text does not mention storage.
    /// </summary>
    private const string Stores = "Level &&level&& stores &&storage&&.";
    /// <summary>
    /// Has no token, so a shop shows the same words at each level.
    /// </summary>
    private const string GrowsWithClubhouse = "Grows with the clubhouse.";

    /// <summary>
    /// The index is the shop's level and the value is the clubhouse level it needs: shop level 2
    /// needs clubhouse 3, and shop level 3 needs clubhouse 6. Entry 0 only pads the array so that
    /// the level can be used without subtracting one. Shop's lambda would throw on level 4, so
    /// raising BuildingPlan.HighestStage beyond 3 means adding entries here.
    /// </summary>
    private static readonly int[] ClubhouseLevelOfShopLevel = [0, 1, 3, 6];

    /// <summary>
    /// Each type may appear once, because ByType is keyed by it and a duplicate would make the
    /// class fail to initialise. For material, munition and medicine the store comes first and the
    /// producer opens with it: the lumber yard at level 1 opens the steel works, for example. Keep
    /// such chains free of circles, or neither building could be reached. A building named in Opens
    /// without a level is asked for at level 1.
    /// </summary>
    public static IReadOnlyList<BuildingPlan> All { get; } =
    [
        new(
            Main,
            "Clubhouse",
            "Dutch built it from a feed store and a grudge. No other building can outgrow it.",
            "Level &&level&& lets the rest of the district grow."
        )
        {
            // The lambda asks for the workshop at level 1 and for one crew member at twice the
            // level below: clubhouse level 2 needs a character at level 2, and level 5 needs one
            // at level 8. For level 1 the result is 0, which is also Requirement's default when no
            // character is asked for.
            StartingLevel = 1,
            Price = 150,
            Storage = Wares.Of(money: 4000, material: 600, munition: 400, medicine: 200),
            EachLevelNeeds = level => new(Workshop, CharacterLevel: 2 * (level - 1)),
        },
        new(
            Training,
            "Shooting Range",
            "Where experience turns into aim. Nobody trains beyond the range's level.",
            "Level &&level&& trains the crew up to level &&level&&."
        )
        {
            StartingLevel = 2,
            HighestLevel = CharacterLevels.Highest,
            LevelsPerTier = 2,
            Price = 40,
        },
        new(Bank, "Savings & Loan", "Holds more of your money, and keeps a share of it off the books.", Stores)
        {
            Price = 260,
            Opens = Requirement.Clubhouse(4),
            Storage = Wares.Of(money: 5000),
            HideoutPerLevel = Wares.Of(money: 8),
        },
        new(
            Container,
            "Cash Container",
            "The paperwork says lawn furniture. Raises how much money you can hold.",
            Stores
        )
        {
            Price = 120,
            Opens = new(Workshop),
            Storage = Wares.Of(money: 3000),
        },
        MoneyMaker(
            Workshop,
            "Workshop",
            "Honest repairs at dishonest prices. The club's first source of money.",
            price: 100,
            perHour: 900,
            Requirement.None
        ) with
        {
            Resident = Recruits.Mike,
        },
        MoneyMaker(
            BoxClub,
            "Boxing Club",
            "People pay to be hit here, which saves everybody time.",
            price: 140,
            perHour: 1000,
            Requirement.Clubhouse(2)
        ) with
        {
            Resident = Recruits.Dozer,
        },
        MoneyMaker(
            Bar,
            "The Dry Well",
            "The one place in Brask where nobody has ever asked for water.",
            price: 170,
            perHour: 1100,
            Requirement.Clubhouse(3)
        ) with
        {
            Resident = Recruits.Cherry,
        },
        MoneyMaker(
            BettingShop,
            "Betting Shop",
            "Horses, dogs and the chance of rain. The house has yet to pay out on rain.",
            price: 210,
            perHour: 1200,
            Requirement.Clubhouse(4)
        ),
        MoneyMaker(
            StripClub,
            "The Mirage",
            "A revue bar whose neon can be seen from the next county.",
            price: 250,
            perHour: 1300,
            Requirement.Clubhouse(5)
        ),
        MoneyMaker(
            GentlemenClub,
            "Gentlemen's Club",
            "Leather armchairs, old whisky, and not one gentleman.",
            price: 300,
            perHour: 1400,
            Requirement.Clubhouse(6)
        ),
        new(MaterialStorage, "Lumber Yard", "Keeps material dry, which is not hard around here.", Stores)
        {
            Price = 120,
            Opens = Requirement.Clubhouse(2),
            Storage = Wares.Of(material: 700),
        },
        new(Factory, "Steel Works", "Turns the county's wrecks into material for your buildings.", Produces)
        {
            Price = 150,
            Opens = new(MaterialStorage),
            Production = Wares.Of(material: 600),
        },
        new(
            Contractor,
            "Contractor",
            "Knows which corners can be cut. Shortens every upgrade.",
            "Level &&level&& shortens upgrades by &&buildbonus&&%."
        )
        {
            Price = 220,
            Opens = Requirement.Clubhouse(4),
            BonusPerLevel = new() { BuildDurationReduction = 4 },
        },
        new(Pawnshop, "Pawnshop", "Guitars in the window, munition in the back.", Stores)
        {
            Price = 120,
            Opens = Requirement.Character(CharacterLevels.MunitionLevel),
            Storage = Wares.Of(munition: 450),
        },
        new(MilitaryDepot, "Surplus Depot", "Munition falls off army trucks here with remarkable regularity.", Produces)
        {
            Price = 160,
            Opens = new(Pawnshop),
            Production = Wares.Of(munition: 320),
        },
        new(
            Gunshop,
            "Gunshop",
            "Improves weapons, strips spare ones for parts, and shortens training.",
            "Level &&level&& shortens training by &&trainbonus&&%."
        )
        {
            Price = 220,
            Opens = Requirement.Character(5),
            BonusPerLevel = new() { TrainingDurationReduction = 4 },
            Resident = Recruits.Gunner,
        },
        new(Camper, "Camper", "It has not moved in years, but its fridge keeps medicine cold.", Stores)
        {
            Price = 120,
            Opens = Requirement.Character(CharacterLevels.MedicineLevel),
            Storage = Wares.Of(medicine: 250),
        },
        new(Hospital, "County Clinic", "Orders twice the medicine it needs and never counts it.", Produces)
        {
            Price = 160,
            Opens = new(Camper),
            Production = Wares.Of(medicine: 140),
        },
        new(
            Doc,
            "Doc's Practice",
            "No forms, no questions, no waiting. Shortens every healing.",
            "Level &&level&& shortens healing by &&healbonus&&%."
        )
        {
            Price = 220,
            Opens = new(Camper, BuildingLevel: 3),
            BonusPerLevel = new() { HealingDurationReduction = 5 },
            Resident = Recruits.Stitch,
        },
        Shop(TattooStudio, "Tattoo Studio", "Ink, shades, chains and vests. Spelling is checked on request."),
        Shop(Customizer, "Custom Garage", "Build the bike that the rest of the county will hear about, and then hear."),
        Shop(ClothesShop, "Outfitters", "Everything from boots to collar, most of it without holes."),
        Shop(BarberShop, "Barber", "Cuts, shaves and colours. The news is free."),
    ];

    /// <summary>
    /// Must stay below All. Static initialisers run from top to bottom, so above it All would still
    /// be null and ToDictionary would throw, which makes every use of the class fail. It holds the
    /// same plan objects as the list, not copies.
    /// </summary>
    private static readonly Dictionary<BuildingType, BuildingPlan> ByType = All.ToDictionary(plan => plan.Type);

    /// <summary>
    /// For types known to have a plan: one that is missing from All throws a KeyNotFoundException.
    /// </summary>
    public static BuildingPlan Get(BuildingType type) => ByType[type];

    /// <summary>
    /// For types that may have no plan, such as a number taken from outside; the answer is then
    /// null and the caller has to check.
    /// </summary>
    public static BuildingPlan? Find(BuildingType type) => ByType.GetValueOrDefault(type);

    /// <summary>
    /// Sets money as the only ware produced and leaves Storage alone, so the money has to fit what
    /// the clubhouse, bank and container hold. A resident is not a parameter: callers that have one
    /// add it to the result with a "with" expression, as the workshop does for Mike.
    /// </summary>
    private static BuildingPlan MoneyMaker(
        BuildingType type,
        string title,
        string description,
        int price,
        int perHour,
        Requirement opens
    ) =>
        new(type, title, description, Produces)
        {
            Price = price,
            Opens = opens,
            Production = Wares.Of(money: perHour),
        };

    /// <summary>
    /// Shops start at level 1 and set no price, production or storage here. Their growth hangs on
    /// the clubhouse alone, through ClubhouseLevelOfShopLevel, and the lambda looks the level up
    /// each time it is called.
    /// </summary>
    private static BuildingPlan Shop(BuildingType type, string title, string description) =>
        new(type, title, description, GrowsWithClubhouse)
        {
            StartingLevel = 1,
            HighestLevel = BuildingPlan.HighestStage,
            EachLevelNeeds = level => Requirement.Clubhouse(ClubhouseLevelOfShopLevel[level]),
        };
}
