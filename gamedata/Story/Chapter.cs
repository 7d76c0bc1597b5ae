/*
 * Describes one chapter as squads to fight and as a wire message, adding a description, a gang and
 * a level to what Episode provides.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Texts;

namespace Brask.GameData.Story;

/// <summary>Three fights against a gang, and a fourth against one of its leaders.</summary>
public sealed record Chapter(string Id, string Name, string Summary, Place Place, Gang Gang, Person Leader, int Level)
    : Episode($"chapters.{Id}", Name, Place)
{
    public Phrase Description => new($"{Key}.description", Summary);

    public BattleWire.Location Location => Place.ToWire(SetPiece.Barricade);

    /// <summary>
    /// The level rises for the last two fights: a chapter of level 7 has squads of 6, 6, 7 and 7.
    /// Only the fourth has the leader.
    /// </summary>
    public IReadOnlyList<Squad> Squads =>
        [
            new(Gang, Level - 1, Size: 4),
            new(Gang, Level - 1, Size: 5) { Variant = 1 },
            new(Gang, Level, Size: 5) { Variant = 2 },
            new(Gang, Level, Size: 4) { Variant = 3, Leader = Leader },
        ];

    /// <summary>
    /// Adds the description to the title and dialogs from the base, which would otherwise be lost
    /// by overriding.
    /// </summary>
    public override IEnumerable<Phrase> Phrases => [Description, .. base.Phrases];

    /// <summary>
    /// Squads and Level are not part of the message.
    /// </summary>
    public CampaignWire.ConstantsServerModel.Types.Chapter ToWire() =>
        new()
        {
            Title = Title.ToWire(),
            Description = Description.ToWire(),
            OpponentFactionId = Gang.Faction.Id,
            OpponentTaunterCharId = Leader.Id,
            OpponentTaunterPoseId = (int)DialogPose.Laughing,
            Location = Location,
            Reward = Reward,
            StartDialog = { Opening.ToWire() },
            EndDialog = { Ending.ToWire() },
        };
}
