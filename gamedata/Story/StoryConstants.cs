/*
 * Gathers missions, hunts and campaigns into two wire models, each built once, and passes English
 * texts on to CataloguePhrases. A Phrase goes into a model as its key alone, and the Phrases
 * property supplies the English for missions, campaigns and taunts. Static initializers run from
 * top to bottom, so the order of the members matters.
 */
using Brask.GameData.Battles;
using Brask.GameData.Texts;

namespace Brask.GameData.Story;

public static class StoryConstants
{
    public static IReadOnlyList<Campaign> Campaigns { get; } = [DryCounty.Campaign, HighWater.Campaign];

    /// <summary>Any chapter's leader may say any of these.</summary>
    private static readonly Phrase[] Taunts =
    [
        .. new[]
        {
            "Was that the attack, or the people who announce it?",
            "Leave the bikes. You won't be able to sit on them for a while anyway.",
            "I've had louder arguments with a vending machine.",
            "Come back any time. My people need the practice.",
            "Dutch picked you? Was he facing the right way?",
            "Go home, &&username&&. While it's still on the map.",
        }.Select((text, index) => new Phrase($"campaigns.taunt.{index + 1}", text)),
    ];

    /// <summary>
    /// Ids become map keys, so two missions or two hunts that share an id throw here, when the
    /// class is first used.
    /// </summary>
    public static MissionWire.ConstantsServerModel MissionModel { get; } =
        new()
        {
            Damage = { ClassDamage.Matrices },
            Missions = { Missions.All.ToDictionary(mission => mission.Id, mission => mission.ToWire()) },
            Hunts = { Hunts.All.ToDictionary(hunt => hunt.Id, hunt => hunt.ToWire()) },
            HuntRequiredHintsToUnlock = Hunts.RequiredHints,
        };

    /// <summary>
    /// Must stay below Campaigns and Taunts: above them, it would read both while they are still
    /// null.
    /// </summary>
    public static CampaignWire.ConstantsServerModel CampaignModel { get; } =
        new()
        {
            Damage = { ClassDamage.Matrices },
            Campaigns = { Campaigns.Select(campaign => campaign.ToWire()) },
            Taunts = { Taunts.Select(taunt => taunt.ToWire()) },
        };

    /// <summary>
    /// Put together anew on each read. The taunts are added once, since they belong to no single
    /// campaign.
    /// </summary>
    internal static IEnumerable<Phrase> Phrases =>
        [
            .. Missions.All.SelectMany(mission => mission.Phrases),
            .. Campaigns.SelectMany(campaign => campaign.Phrases),
            .. Taunts,
        ];
}
