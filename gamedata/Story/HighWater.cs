/*
 * Defines the second campaign as plain data, in four chapters that lead from the freighter to the
 * villa. Each entry names its place, gang, leader and level, and carries the reward and the two
 * dialogs that Episode requires. The Campaign property wraps the private array and is the way in
 * for other classes; squads, phrases and wire messages are worked out from it by Chapter and
 * Campaign. People come from the shared casts of gangs, recruits and townsfolk, so a change to one
 * of those also shows up here.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using static Brask.GameData.Story.DialogPose;

namespace Brask.GameData.Story;

/// <summary>The second campaign brings Dutch home, and meets the man who wants Brask at the bottom of a lake.</summary>
internal static class HighWater
{
    /// <summary>
    /// Must be initialised before Campaign, and so stands above it. Levels are 14, 16, 17 and 19,
    /// which makes the weakest squads level 13 and the strongest level 19. Two chapters are led by
    /// a lieutenant picked by position: Lieutenants[2] of the Vory and Lieutenants[0] of the
    /// Barzinis. Reordering those lists changes who leads, and in the first chapter who speaks as
    /// well, while names written into the lines, such as Pasha, stay as they are. An index past the
    /// end would throw while the class is being initialised.
    /// </summary>
    private static readonly Chapter[] Chapters =
    [
        new(
            "cargo",
            "Perishable Goods",
            "Dutch left the desert in a container. The Vory's freighter has the manifest.",
            Place.Ship,
            Gangs.Vory,
            Gangs.Vory.Lieutenants[2],
            Level: 14
        )
        {
            // Coins rise from 60 through 70 and 80 to 250, and fame from 260 to 600, with the big
            // step kept for the last chapter. Katya is won here and Dutch in the next chapter;
            // each first speaks in the After lines of the chapter that gives them, and both take
            // part in later dialogs. The order of the chapters therefore matters to the rewards as
            // much as to the plot. The last two chapters give 150 and 200 tokens for Ghost, 350 in
            // all.
            Reward = new Reward { Coins = 60, Fame = 260 }
                .WithWares(Wares.Of(money: 12000, munition: 1200))
                .WithRecruit(Recruits.Katya),
            Before =
            [
                new(Recruits.Tico, Shrugging, "So that's the sea. I don't like it. It's showing off."),
                new(
                    Gangs.Vory.Lieutenants[2],
                    Calm,
                    "Four thousand containers, and you want one. I respect this. It is like opera: hopeless and very loud."
                ),
                new(Cast.Avatar, Pointing, "The one with the air holes, Pasha."),
                new(Gangs.Vory.Lieutenants[2], Shrugging, "You would be surprised how little that narrows it down."),
            ],
            After =
            [
                new(
                    Recruits.Katya,
                    ArmsCrossed,
                    "You opened the wrong box, but I'm not complaining. I was their best shot, until I asked what we were shipping."
                ),
                new(
                    Recruits.Katya,
                    Pointing,
                    "Your old man was next door. He sang. They moved him to Saltmarsh, a prison that the Vory bought with the inmates in it."
                ),
            ],
        },
        new(
            "visitinghours",
            "Visiting Hours",
            "Saltmarsh is a private prison with one very private prisoner.",
            Place.Prison1,
            Gangs.Vory,
            Gangs.Vory.Boss,
            Level: 16
        )
        {
            Reward = new Reward { Coins = 70, Fame = 320 }
                .WithWares(Wares.Of(money: 15000, medicine: 900))
                .WithRecruit(Recruits.Dutch)
                .WithClothing(Tops.Tracksuit),
            Before =
            [
                new(
                    Gangs.Vory.Boss,
                    ArmsCrossed,
                    "Every morning I bring him a pen. Every morning he finds a new place to put it. I am almost glad you came."
                ),
                new(Recruits.Katya, Angry, "Grigori. You nailed me into a crate marked 'machine parts'."),
                new(Gangs.Vory.Boss, Shrugging, "It was a compliment."),
                new(Cast.Avatar, Pointing, "Open the gate. We're taking him home."),
            ],
            After =
            [
                new(Recruits.Dutch, ArmsCrossed, "You're late."),
                new(Cast.Avatar, Laughing, "I stopped to save your town."),
                new(
                    Recruits.Dutch,
                    Calm,
                    "Not yet you haven't. I saw the plans at the records office. There's a dam going up, kid. Brask is the deep end."
                ),
                new(
                    Recruits.Dutch,
                    Angry,
                    "Marina, golf course, four hundred villas. Lake Barzini. He's even named the ducks."
                ),
            ],
        },
        new(
            "familydinner",
            "Family Dinner",
            "The county board votes on the dam over dinner, and the Barzinis are paying.",
            Place.Restaurant2,
            Gangs.Barzinis,
            Gangs.Barzinis.Lieutenants[0],
            Level: 17
        )
        {
            Reward = new Reward
            {
                Coins = 80,
                Fame = 380,
                StyleTokens = 50,
            }
                .WithWares(Wares.Of(money: 18000, material: 2500))
                .WithWeapon("closingtime", 16)
                .WithTokens(Recruits.Ghost, 150),
            Before =
            [
                new(
                    Recruits.Sean,
                    Calm,
                    "Without Dutch's signature they need the board to condemn the town. Five members, five envelopes, served with dessert."
                ),
                new(Townsfolk.Deputy, Calm, "I brought a warrant. I wrote it myself, so go easy on it."),
                new(Cast.Avatar, ArmsCrossed, "Deputy. Aren't you at lunch?"),
                new(
                    Townsfolk.Deputy,
                    Angry,
                    "I had a glass of tap water on Tuesday, in my own kitchen. I find I've lost my appetite."
                ),
            ],
            After =
            [
                new(Townsfolk.Deputy, Laughing, "Five arrests! I had to borrow handcuffs from the Mirage."),
                new(
                    Recruits.Sean,
                    ArmsCrossed,
                    "With no vote, the dam is just a very expensive wall. But Barzini has nothing left to lose, and he has the sluice keys."
                ),
                new(Recruits.Dutch, Pointing, "Then let's go and see his lawn."),
            ],
        },
        new(
            "lakeview",
            "Lake View",
            "Aurelio Barzini has built a villa on the shore of a lake that does not exist yet.",
            Place.Villa,
            Gangs.Barzinis,
            Gangs.Barzinis.Boss,
            Level: 19
        )
        {
            Reward = new Reward
            {
                Coins = 250,
                Fame = 600,
                StyleTokens = 100,
            }
                .WithWares(Wares.Of(money: 30000, material: 4000))
                .WithWeapon("goldtooth", 18)
                .WithClothing(Tops.CharcoalSuit)
                .WithTokens(Recruits.Ghost, 200),
            Before =
            [
                new(
                    Gangs.Barzinis.Boss,
                    Calm,
                    "Look at that view. I see sails, and sunsets on the water. You see a filling station. Which of us loves this valley?"
                ),
                new(Recruits.Dutch, ArmsCrossed, "Four thousand people live in your view, Aurelio."),
                new(
                    Gangs.Barzinis.Boss,
                    Pointing,
                    "Name a figure, &&username&&. Everybody has one. The Lobos' was embarrassing."
                ),
                new(Cast.Avatar, Angry, "I got a note about that. It said 'Don't sell'."),
            ],
            After =
            [
                new(
                    Gangs.Barzinis.Boss,
                    Shrugging,
                    "I have a jetty. Two hundred feet of jetty, in a desert. What am I to do with it?"
                ),
                new(Townsfolk.Deputy, Calm, "You'll have twenty years to think of something."),
                new(
                    Recruits.Dutch,
                    Laughing,
                    "Keep the key, kid. The chair suits you, and I've been meaning to try sitting on the porch."
                ),
                new(Townsfolk.Odessa, Laughing, "Come home, all of you. There's pie, and the water's on the house."),
            ],
        },
    ];

    /// <summary>
    /// Runs once, after the array above is complete, so Phrases and ToWire can go through the
    /// chapters at any later time. The id "highwater" goes into the keys of the title and the
    /// subtitle and has to differ from other campaigns' ids, or their texts would share keys.
    /// Chapter keys do not contain it: they start with "chapters." and the chapter's own id, so a
    /// chapter id has to be unique across campaigns as well, not just within this one.
    /// </summary>
    public static Campaign Campaign { get; } =
        new("highwater", "High Water", "Bring the old man home", "#3FA9D6", "#1B2F5A", Chapters);
}
