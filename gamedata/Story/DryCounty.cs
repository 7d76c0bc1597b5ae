/*
 * Defines the first campaign as plain data: four chapters in story order, each with its opponents,
 * its level, its reward and the dialog around its fights. The private Chapters array is built
 * first and then handed to the Campaign property, the one member other classes can read. From
 * there Campaign and Chapter derive the phrases, squads and wire messages, so a change to a text
 * or level here reaches them without further edits. The ids are parts of phrase keys, while names
 * and lines are only their texts.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using static Brask.GameData.Story.DialogPose;

namespace Brask.GameData.Story;

/// <summary>The first campaign follows the money, and finds out where the town's water has gone.</summary>
internal static class DryCounty
{
    /// <summary>
    /// Has to stay above Campaign, because static initialisers run from top to bottom and Campaign
    /// would otherwise receive null. The array's order is the order of the story, and the levels
    /// climb with it: 7, 9, 10 and 12. As Chapter sets the first two squads one level lower, the
    /// fights run from level 6 to level 12. Reward, Before and After are required, so a chapter
    /// without one of them does not compile. An id must be unique among chapters, as it forms keys
    /// such as "chapters.houseodds.title".
    /// </summary>
    private static readonly Chapter[] Chapters =
    [
        new(
            "houseodds",
            "House Odds",
            "Velvet Jackson holds the town's debts. Call on him at his card room.",
            Place.Club,
            Gangs.Hustlers,
            Gangs.Hustlers.Boss,
            Level: 7
        )
        {
            // The braces fill in coins and fame first, then each With call works on the result of
            // the one before, and the last result is what the chapter keeps. Rewards grow along
            // the campaign: coins go 40, 45, 50, 120 and fame 100, 130, 160, 250. A recruit who is
            // won, Roxy in the second chapter and Chuy in the third, first speaks in that
            // chapter's After lines, so moving such a reward means moving the dialog too. The
            // tokens for Ghost are split over two chapters, 100 and then 150.
            Reward = new Reward { Coins = 40, Fame = 100 }
                .WithWares(Wares.Of(money: 4000, material: 500))
                .WithWeapon("stagecoach", 7)
                .WithClothing(Accessories.Cigar),
            Before =
            [
                new(
                    Gangs.Hustlers.Boss,
                    Laughing,
                    "The famous &&username&&! And my own bookkeeper. Sit down, lose something."
                ),
                new(
                    Recruits.Sean,
                    ArmsCrossed,
                    "He deals from the bottom, shoots from the hip and rounds in his own favour."
                ),
                new(Cast.Avatar, Pointing, "Who's buying Brask, Velvet?"),
                new(
                    Gangs.Hustlers.Boss,
                    Shrugging,
                    "A gentleman never tells. But I'm a gambler: get past my boys and I'll stop being a gentleman."
                ),
            ],
            After =
            [
                new(
                    Gangs.Hustlers.Boss,
                    Calm,
                    "I fold. The cash comes every Friday, by courier. The Sirens carry it, and they never say where from."
                ),
                new(Gangs.Hustlers.Boss, Shrugging, "One odd thing. The notes are always damp."),
            ],
        },
        new(
            "fridaypost",
            "The Friday Post",
            "The Sirens run the payroll over the old bridge. Be there first.",
            Place.Bridge,
            Gangs.Sirens,
            Gangs.Sirens.Boss,
            Level: 9
        )
        {
            Reward = new Reward
            {
                Coins = 45,
                Fame = 130,
                StyleTokens = 30,
            }
                .WithWares(Wares.Of(money: 5500, munition: 500))
                .WithRecruit(Recruits.Roxy),
            Before =
            [
                new(
                    Recruits.Tico,
                    Calm,
                    "I raced the Sirens once. By the time I reached the finish they'd sold the trophy."
                ),
                new(Cast.Avatar, ArmsCrossed, "Nobody outruns a parked truck. We close the bridge."),
                new(
                    Gangs.Sirens.Boss,
                    Pointing,
                    "Eleven years, and never a parcel late. Move that truck, or go over the side with it."
                ),
                new(Recruits.Mike, Shrugging, "There used to be a river down there. It'd have been a softer offer."),
            ],
            After =
            [
                new(Gangs.Sirens.Boss, Angry, "Late. You've made me late. Do you know what that does to a reputation?"),
                new(
                    Recruits.Roxy,
                    ArmsCrossed,
                    "I'm done carrying for them, Lorelei. My mother's well ran dry last spring, and I delivered the reason."
                ),
                new(
                    Recruits.Roxy,
                    Pointing,
                    "The money comes from the pumping station. The one that closed in the eighties. It hums at night."
                ),
            ],
        },
        new(
            "deepwater",
            "The Hum",
            "The pumping station is supposed to be shut. The Mara are guarding it anyway.",
            Place.IndustrialPlant,
            Gangs.Mara,
            Gangs.Mara.Boss,
            Level: 10
        )
        {
            Reward = new Reward { Coins = 50, Fame = 160 }
                .WithWares(Wares.Of(money: 7000, medicine: 400))
                .WithRecruit(Recruits.Chuy)
                .WithTokens(Recruits.Ghost, 100),
            Before =
            [
                new(
                    Recruits.Mike,
                    Angry,
                    "Six pumps, brand new, running flat out. There never was a drought. They're sucking the valley dry from below."
                ),
                new(
                    Gangs.Mara.Boss,
                    ArmsCrossed,
                    "I was paid to let nobody through this gate. I have never given a refund."
                ),
                new(Cast.Avatar, Calm, "Do you know what you're guarding?"),
                new(Gangs.Mara.Boss, Calm, "A gate."),
            ],
            After =
            [
                new(
                    Recruits.Mike,
                    Laughing,
                    "Hear that? That's six pumps not running. I kept the fuses as a souvenir."
                ),
                new(
                    Recruits.Chuy,
                    Calm,
                    "Two years I stood next to those things and bought my water in bottles. It says Sonora Springs on the label."
                ),
                new(
                    Recruits.Chuy,
                    Pointing,
                    "The tankers load at the old film set. I can show you. I seem to be out of work."
                ),
            ],
        },
        new(
            "highnoon",
            "High Noon",
            "The cartel bottles the valley's water behind the fronts of a western town.",
            Place.Filmstudio,
            Gangs.Sonora,
            Gangs.Sonora.Boss,
            Level: 12
        )
        {
            Reward = new Reward
            {
                Coins = 120,
                Fame = 250,
                StyleTokens = 60,
            }
                .WithWares(Wares.Of(money: 10000, material: 1200))
                .WithWeapon("rainmaker", 11)
                .WithClothing(Tops.BlackWestern)
                .WithTokens(Recruits.Ghost, 150),
            Before =
            [
                new(
                    Gangs.Sonora.Boss,
                    Calm,
                    "Thirty years I moved powder, and every government on earth chased me. With water they give me a tax break."
                ),
                new(Cast.Avatar, Angry, "You emptied a town to fill bottles."),
                new(
                    Gangs.Sonora.Boss,
                    Laughing,
                    "The town? No, no. I was only paid to make it thirsty. The bottles were my own idea."
                ),
                new(Cast.Avatar, Pointing, "Then you can tell me whose idea the rest was."),
            ],
            After =
            [
                new(Gangs.Sonora.Boss, ArmsCrossed, "You fight like Halloran. He bit one of my drivers."),
                new(Cast.Avatar, Calm, "Where is he buried?"),
                new(
                    Gangs.Sonora.Boss,
                    Laughing,
                    "Buried? A dead man's land goes to his heirs. They need his signature. I shipped him to the coast, with the Vory."
                ),
                new(
                    Townsfolk.Odessa,
                    Calm,
                    "&&username&&, the tap in the diner just coughed. It's brown, it stinks, and I've never seen anything prettier."
                ),
            ],
        },
    ];

    /// <summary>
    /// Created once, after Chapters, and the same object is returned on each read. The first
    /// argument is the id behind "campaigns.drycounty.title" and "campaigns.drycounty.subtitle", so
    /// changing it changes both keys, whereas the name and tagline can be reworded freely. The two
    /// colours are the primary and the secondary, in that order, and ToWire passes them on as
    /// written. Both are strings, as are the id, name and tagline, so the compiler does not notice
    /// when two of them are swapped.
    /// </summary>
    public static Campaign Campaign { get; } =
        new("drycounty", "Dry County", "Somebody is drinking this town", "#E8913A", "#7A2E1E", Chapters);
}
