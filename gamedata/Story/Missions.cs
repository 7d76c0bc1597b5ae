/*
 * Holds the ten story missions as data, built once when the class is first used. Each entry joins
 * a place and a squad to a reward and to the lines spoken before and after the fight.
 * StoryConstants turns the list into a wire map by id and collects its phrases for EnglishTexts,
 * so a mission's id is both its map key and part of its episode key. Gang members are picked from
 * their gang's lists by position, so those lists must be long enough and in the order that the
 * dialogs assume.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using static Brask.GameData.Story.DialogPose;

namespace Brask.GameData.Story;

/// <summary>
/// The opening story: the player takes over Dutch's club and drives the Lobos out of Brask. The first two missions
/// are the tutorial's, and cannot be lost.
/// </summary>
public static class Missions
{
    /// <summary>
    /// Ids must differ, or ToDictionary in StoryConstants throws. Scene numbers its text keys by
    /// position, so a line inserted at the front pushes the old .1 to .2 and moves each later key
    /// along. Squad levels climb from 1 to 6 without dropping, and the money rises with each
    /// mission, from 400 to 3000. The first six squads set Allowed, going from 1 to 4; the last
    /// four leave it at Squad's default.
    /// </summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        new(
            "homecoming",
            "Homecoming",
            Place.StreetBar,
            new(Gangs.Lobos, Level: 1, Size: 1, Scale: 0.6f) { Allowed = 1 }
        )
        {
            // Money alone, which is half of what Odessa says a club needs. The squad has no
            // leader, so ToWire names the Lobos' boss as the opponent, although the man on the
            // porch is RankAndFile[0]. Because that enemy has the fifth line, Scene puts Odessa on
            // the player's side from her first line on, not just once he appears.
            Reward = new Reward().WithWares(Wares.Of(money: 400)),
            Before =
            [
                new(
                    Townsfolk.Odessa,
                    ArmsCrossed,
                    "So you're &&username&&. Dutch said you'd come if he ever went missing. He also said you'd be late."
                ),
                new(Cast.Avatar, Calm, "He mailed me a key and a note that says 'Don't sell'. Don't sell what?"),
                new(
                    Townsfolk.Odessa,
                    Shrugging,
                    "Brask. What's left of it. That key opens his clubhouse, if you can get past the Lobo on the porch."
                ),
                new(
                    Townsfolk.Odessa,
                    Pointing,
                    "Then put a roof on the old workshop. A club needs money and a mechanic, and that gets you both."
                ),
                new(Gangs.Lobos.RankAndFile[0], Pointing, "Town's closed, tourist. Leave the bike and start walking."),
                new(Cast.Avatar, Angry, "I rode nine hundred miles. I'm going to sit on that porch."),
            ],
            // The first fight goes straight back to the district, so whatever the player must know to go on is
            // said before it.
            After = [],
        },
        new(
            "lunchrush",
            "Lunch Rush",
            Place.Restaurant,
            new(Gangs.Lobos, Level: 1, Size: 2, Scale: 0.4f) { Allowed = 2 }
        )
        {
            // The object initializer can only follow new, so Coins and Fame are set before the
            // With call. The two scenes show both seatings: an enemy speaks in Before, so Mike
            // stands on the left with the player; none speaks in After, so Odessa faces the player
            // from the right.
            Reward = new Reward { Coins = 20, Fame = 10 }.WithWares(Wares.Of(money: 600)),
            Before =
            [
                new(
                    Recruits.Mike,
                    ArmsCrossed,
                    "Six weeks I waited for somebody to open that workshop. Now the Lobos are in Odessa's diner, breaking plates."
                ),
                new(
                    Gangs.Lobos.RankAndFile[1],
                    Laughing,
                    "The old lady signs the place over, or we start on the pie case."
                ),
                new(Cast.Avatar, Calm, "What does a bike gang want with a diner?"),
                new(Recruits.Mike, Angry, "Ask him afterwards. That's my pie in there."),
            ],
            After =
            [
                new(
                    Townsfolk.Odessa,
                    Calm,
                    "They had the contract typed up, notary and all. I have never met a Lobo who could type."
                ),
                new(Cast.Avatar, ArmsCrossed, "Then somebody is typing for them. Patch yourselves up. We're staying."),
            ],
        },
        new(
            "specialdelivery",
            "Special Delivery",
            Place.Roadside,
            new(Gangs.Lobos, Level: 1, Size: 2, Scale: 0.8f) { Allowed = 3, Variant = 2 }
        )
        {
            // Tico is won here because he speaks as soon as the fight is over and opens the next
            // mission's dialog. ToWire lists the characters in Reward.Chars as the possible ones
            // of the reward template; coins, fame, tokens and wares are not put into that message.
            // No gang member speaks in either scene, so the Deputy and Tico both keep the right
            // side.
            Reward = new Reward
            {
                Coins = 15,
                Fame = 15,
                StyleTokens = 30,
            }
                .WithWares(Wares.Of(money: 700))
                .WithRecruit(Recruits.Tico),
            Before =
            [
                new(
                    Townsfolk.Deputy,
                    Shrugging,
                    "Off the record, there's a courier pinned down at the filling station. On the record, I'm at lunch."
                ),
                new(Cast.Avatar, ArmsCrossed, "It's nine in the morning, Deputy."),
                new(
                    Townsfolk.Deputy,
                    Calm,
                    "It's a dangerous town. I eat early. The kid carried Dutch's mail, if that's of interest."
                ),
            ],
            After =
            [
                new(
                    Recruits.Tico,
                    Laughing,
                    "You're the one I took the key to! Fastest delivery I ever made. Dutch paid double and kept looking behind him."
                ),
                new(Cast.Avatar, Calm, "Where was he going?"),
                new(
                    Recruits.Tico,
                    Shrugging,
                    "The county records office. He went in on a Tuesday. His bike is still parked outside."
                ),
            ],
        },
        new(
            "forsale",
            "For Sale",
            Place.Street5,
            new(Gangs.Lobos, Level: 2, Size: 3, Scale: 0.75f) { Allowed = 3, Variant = 1 }
        )
        {
            // The Arsenal's nightshift is a rare pistol, and After has the player speak of "this
            // pistol", so another class of gun here needs another line there. Three Lobos fight
            // but none of them speaks. The opponent that ToWire sends is still their boss, since
            // the squad has no leader.
            Reward = new Reward { Coins = 15, Fame = 20 }
                .WithWares(Wares.Of(money: 900))
                .WithWeapon("nightshift", 1),
            Before =
            [
                new(
                    Recruits.Tico,
                    Pointing,
                    "Juniper Street. Twelve houses, eleven for-sale signs. The Lobos are calling on number twelve right now."
                ),
                new(Cast.Avatar, Calm, "Who lives there?"),
                new(Recruits.Tico, Shrugging, "Mrs. Abernathy. She's ninety-one. So far it's a draw."),
            ],
            After =
            [
                new(Recruits.Mike, Calm, "She says they didn't want the house. They only asked about the well."),
                new(
                    Cast.Avatar,
                    ArmsCrossed,
                    "A diner with a well. A street full of wells. And this pistol, which she says she has outgrown."
                ),
            ],
        },
        new(
            "vetcall",
            "House Call",
            Place.Street4,
            new(Gangs.Lobos, Level: 2, Size: 2, Scale: 0.8f) { Allowed = 4, Leader = Gangs.Lobos.Lieutenants[0] }
        )
        {
            // The first squad with a leader. Lieutenants[0] is given both as Leader and as a
            // speaker, and Mike calls him Fleabag, so the index, the name in the text and the
            // order of the gang's list have to agree. With Leader set, ToWire sends him as the
            // opponent instead of the boss, and Location asks for the burning barrel instead of no
            // set piece. June is won here, speaks in After and returns in lastcall.
            Reward = new Reward { Coins = 20, Fame = 25 }
                .WithWares(Wares.Of(money: 1100))
                .WithRecruit(Recruits.June),
            Before =
            [
                new(
                    Townsfolk.Odessa,
                    Angry,
                    "They've dragged off June Calloway to dig your bullets out of their boys. She's the only doctor we have left."
                ),
                new(
                    Gangs.Lobos.Lieutenants[0],
                    Laughing,
                    "She's a vet, and she says I'm the cleanest patient she's had all week."
                ),
                new(
                    Recruits.Mike,
                    Pointing,
                    "That's Fleabag, one of El Lobo's lieutenants. He won't go down easy, but what we knock off him stays off."
                ),
            ],
            After =
            [
                new(
                    Recruits.June,
                    ArmsCrossed,
                    "Thanks. I gave them all the worming dose, so they won't be following us."
                ),
                new(
                    Recruits.June,
                    Calm,
                    "They talk in their sleep. They get five hundred a week for every family that leaves town."
                ),
            ],
        },
        new(
            "mainstreet",
            "Main Street",
            Place.Street3,
            new(Gangs.Lobos, Level: 3, Size: 4, Scale: 0.75f) { Allowed = 4 }
        )
        {
            // With no leader in this squad, the opponent falls back to the Lobos' boss and the set
            // piece to none, unlike in the mission before. This is the first reward whose wares
            // hold more than money. The Arsenal's doorbell is a rare pump gun, where the earlier
            // weapon was a pistol. Only the Deputy and the player speak in Before, which makes the
            // Deputy the quest giver and leaves him on the right.
            Reward = new Reward { Coins = 20, Fame = 30 }
                .WithWares(Wares.Of(money: 1400, material: 200))
                .WithWeapon("doorbell", 3),
            Before =
            [
                new(
                    Townsfolk.Deputy,
                    Calm,
                    "The Lobos have put up a toll gate on Main Street. I'd object, but they gave me a season ticket."
                ),
                new(
                    Cast.Avatar,
                    ArmsCrossed,
                    "People have to see somebody tear it down. Otherwise they'll all be gone by winter."
                ),
                new(
                    Townsfolk.Deputy,
                    Shrugging,
                    "I'll be facing the other way for about ten minutes. It's the most I've done in years."
                ),
            ],
            After =
            [
                new(
                    Townsfolk.Odessa,
                    Laughing,
                    "Three families unpacked tonight. The barber has taken the boards off his window."
                ),
                new(
                    Townsfolk.Odessa,
                    Pointing,
                    "The Lobos have scattered into the hills. Hunt their lieutenants down before they find their nerve again."
                ),
            ],
        },
        new("thebookkeeper", "The Bookkeeper", Place.TattooStudio, new(Gangs.Hustlers, Level: 4, Size: 4, Scale: 0.75f))
        {
            Reward = new Reward { Coins = 25, Fame = 35 }
                .WithWares(Wares.Of(money: 1700, munition: 150))
                .WithRecruit(Recruits.Sean),
            Before =
            [
                new(
                    Recruits.Tico,
                    Pointing,
                    "There's a man hiding in the tattoo parlour with a ledger. To stay that long he's had to get two swallows and an anchor."
                ),
                new(
                    Gangs.Hustlers.RankAndFile[1],
                    ArmsCrossed,
                    "That's our bookkeeper and our book. We only need one of them back in one piece."
                ),
                new(Cast.Avatar, Calm, "Purple caps. You're not Lobos."),
                new(
                    Gangs.Hustlers.RankAndFile[1],
                    Laughing,
                    "We're Hustlers. We're who the Lobos get their allowance from."
                ),
            ],
            After =
            [
                new(
                    Recruits.Sean,
                    Calm,
                    "Sean Gallagher. I kept their accounts for six years, and last month I made the mistake of reading them."
                ),
                new(
                    Recruits.Sean,
                    ArmsCrossed,
                    "Every deed in Brask goes through the Hustlers to one buyer. And there's a line here: 'Halloran, D., removal'."
                ),
            ],
        },
        new(
            "paperwork",
            "Paperwork",
            Place.StorageHall,
            new(Gangs.Hustlers, Level: 4, Size: 5, Scale: 0.8f) { Variant = 2 }
        )
        {
            // Fought against the Hustlers, as is the mission before. Without a leader ToWire reads
            // Squad.Gang.Boss, so the opponent is the Hustlers' boss and not the Lobos'. Five is
            // the largest Size in the list. Sean gives this quest after being won in
            // thebookkeeper, so moving this mission ahead of that one would let him speak before
            // the player has met him. The Arsenal's typewriter is a rare assault gun.
            Reward = new Reward { Coins = 25, Fame = 40 }
                .WithWares(Wares.Of(money: 2000, medicine: 100))
                .WithWeapon("typewriter", 4),
            Before =
            [
                new(
                    Recruits.Sean,
                    Pointing,
                    "The signed deeds sit in a warehouse until the end of the month. Until they're filed, they are only paper."
                ),
                new(Cast.Avatar, Calm, "And if the paper had an accident?"),
                new(Recruits.Sean, Laughing, "As an accountant, I'd be appalled. The sprinklers are on the left."),
            ],
            After =
            [
                new(Recruits.Mike, Laughing, "Sixty deeds, and they burned like they were sorry."),
                new(
                    Recruits.Sean,
                    Calm,
                    "One was missing: the clubhouse. Dutch never signed, and his lot sits right on top of the spring."
                ),
            ],
        },
        new(
            "lastcall",
            "Last Call",
            Place.Bar,
            new(Gangs.Lobos, Level: 5, Size: 4, Scale: 0.85f)
            {
                Leader = Gangs.Lobos.Lieutenants[1],
                LeaderScale = 1.4f,
            }
        )
        {
            // An enemy opens this dialog: the search for a quest giver passes over Lieutenants[1]
            // and stops at June in the second line. The player calls that lieutenant Luna, so the
            // name depends on the order of the gang's list. Of the three squads with a leader,
            // this one alone sets LeaderScale, to 1.4 against a Scale of 0.85; the others keep the
            // default. It is also the only mission that gives clothing.
            Reward = new Reward
            {
                Coins = 30,
                Fame = 50,
                StyleTokens = 30,
            }
                .WithWares(Wares.Of(money: 2400, material: 300))
                .WithClothing(Glasses.EyePatch),
            Before =
            [
                new(
                    Gangs.Lobos.Lieutenants[1],
                    ArmsCrossed,
                    "You've cost us a month's pay. El Lobo says to bring him your key, with or without the pocket."
                ),
                new(Recruits.June, Calm, "She's the one who drove the van on the day Dutch vanished."),
                new(
                    Cast.Avatar,
                    Pointing,
                    "Then she knows the way. Tell me where he went, Luna, and you can finish your drink."
                ),
                new(Gangs.Lobos.Lieutenants[1], Laughing, "I'll finish both."),
            ],
            After =
            [
                new(
                    Gangs.Lobos.Lieutenants[1],
                    Angry,
                    "All right! We handed him over alive. I don't know who to. Only El Lobo talks to the money."
                ),
                new(Cast.Avatar, ArmsCrossed, "Then I'll go and talk to El Lobo."),
            ],
        },
        new(
            "topdog",
            "Top Dog",
            Place.Hideout1,
            new(Gangs.Lobos, Level: 6, Size: 4, Scale: 0.85f) { Leader = Gangs.Lobos.Boss, Variant = 1 }
        )
        {
            // The leader is the boss himself, so ToWire would name the same opponent without one;
            // what Leader changes in the message is the set piece, a burning barrel instead of
            // none. Only the boss and the avatar speak in Before, which leaves the avatar as the
            // quest giver. Without the avatar's lines there, First would find nobody and throw.
            // The Arsenal's lastword is an epic pistol, a chrome revolver, and the boss speaks of
            // handing over a revolver in After.
            Reward = new Reward
            {
                Coins = 60,
                Fame = 80,
                StyleTokens = 40,
            }
                .WithWares(Wares.Of(money: 3000, material: 400, munition: 250))
                .WithWeapon("lastword", 5),
            Before =
            [
                new(
                    Gangs.Lobos.Boss,
                    ArmsCrossed,
                    "Twenty years Dutch and I fought over this town. It was a good fight. Then a man offered me money to win it."
                ),
                new(Cast.Avatar, Angry, "And you sold him like scrap."),
                new(
                    Gangs.Lobos.Boss,
                    Shrugging,
                    "I sold him like an antique. Go home, pup. You don't know how big this is."
                ),
                new(Cast.Avatar, Pointing, "I am home."),
            ],
            After =
            [
                new(
                    Gangs.Lobos.Boss,
                    Calm,
                    "Enough. Take the revolver, it was his anyway. You want the money, see Velvet Jackson at his card room."
                ),
                new(
                    Gangs.Lobos.Boss,
                    ArmsCrossed,
                    "I never met the buyer. But I saw his map. There was no Brask on it."
                ),
                new(Recruits.Mike, Angry, "Then we ride until we find the man who drew it."),
            ],
        },
    ];
}
