/*
 * Keeps fixed pools of chat lines, one for each setting in which a simulated rider speaks: the
 * world chat, the regional chat, a first hello in a group and the talk inside it. The lists are
 * filled once and shared by all callers. Lines hold no placeholders and can be shown as they
 * stand, and each is well below GroupRules.MaxChatMessageLength.
 */
namespace Brask.GameData.Groups;

/// <summary>What the simulated riders say in the chats. Players write in their own words, so none of it is translated.</summary>
public static class ChatLines
{
    /// <summary>
    /// Some lines lean on other data: the Kickstand Kings are a club in GroupNames, and crew
    /// strength 8 lies within GroupRules.MaxCrewStrength. Change them together, or riders will talk
    /// of things that do not exist.
    /// </summary>
    public static IReadOnlyList<string> Public { get; } =
    [
        "Anybody seen the Kickstand Kings around the old bridge?",
        "Finally got my clubhouse to level five. Took forever.",
        "Who wants to trade spare plugs for munition?",
        "That last domination season was brutal.",
        "Looking for a casual group, crew strength 8.",
        "Pro tip: heal before the hunt, not after.",
        "The scrapyard sells better parts on weekends, I swear.",
        "gg to whoever beat me in the league just now",
        "Is the desert road still closed?",
        "New rider here, any advice?",
        "Train your medic first. Thank me later.",
        "Conquest starts soon, get your crews ready.",
        "My bike needs a new paint job and a miracle.",
        "Sundown ride, anyone?",
        "Lost three fights in a row. Time for coffee.",
    ];

    /// <summary>The talk of the English-speaking riders' own chat: closer to home than the world's.</summary>
    public static IReadOnlyList<string> Regional { get; } =
    [
        "Morning from the north side. Rain again.",
        "Anyone from the coast up for a run this weekend?",
        "Our club needs two more riders, English speakers welcome.",
        "The bakery by the depot does the best breakfast after a night ride.",
        "Who else got stuck behind the roadworks on the ring road?",
        "Second hunt boss down. Medics saved the day.",
        "Looking for a club that rides in the evenings, UK time.",
        "Cheers for the tips yesterday, my garage is finally sorted.",
        "Quiet in here tonight.",
        "Anyone know when the next holiday event starts?",
        "Just hit fame level ten. Pins look sharp.",
    ];

    /// <summary>
    /// Spoken by a newcomer to the group, so these make no sense from a long-standing member.
    /// </summary>
    public static IReadOnlyList<string> Greetings { get; } =
    [
        "Hey all, glad to be riding with you.",
        "Thanks for having me!",
        "New here. Where do we ride first?",
        "Hi crew. Ready when you are.",
        "Evening, brothers and sisters.",
    ];

    /// <summary>
    /// These assume a group that already takes part in domination, conquest and war, so they suit
    /// members rather than newcomers.
    /// </summary>
    public static IReadOnlyList<string> GroupTalk { get; } =
    [
        "Who is up for domination tonight?",
        "Remember to donate before the war starts.",
        "Nice work in the last conquest, everybody.",
        "Check your crews, the next war is close.",
        "Meeting at the clubhouse, usual time.",
    ];
}
