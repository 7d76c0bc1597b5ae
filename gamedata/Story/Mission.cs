/*
 * Turns one fight of the story into its wire form: the title, dialogs and reward come from the
 * Episode base, the opponent from the Squad, and StoryConstants calls ToWire for each mission.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;

namespace Brask.GameData.Story;

public sealed record Mission(string Id, string Name, Place Place, Squad Squad) : Episode($"missions.{Id}", Name, Place)
{
    public BattleWire.Location Location => Place.ToWire(Squad.Leader is null ? SetPiece.None : SetPiece.BurningBarrel);

    /// <summary>
    /// Needs at least one Club speaker in Before, or First throws; an enemy who speaks first is
    /// passed over. A squad without a leader is represented by its gang's boss, even where he has
    /// no line in the mission.
    /// </summary>
    public MissionWire.ConstantsServerModel.Types.Mission ToWire() =>
        new()
        {
            MissionId = Id,
            Title = Title.ToWire(),
            QuestGiverCharId = Before.First(line => line.Speaker.Faction == Factions.Club).Speaker.Id,
            OpponentCharId = (Squad.Leader ?? Squad.Gang.Boss).Id,
            Location = Location,
            StartDialog = { Opening.ToWire() },
            EndDialog = { Ending.ToWire() },
            RewardTemplate = new() { PossibleCharIds = { Reward.Chars.Select(won => won.CharId) } },
        };
}
