using Brask.GameData.Characters;
using Brask.GameData.Texts;
using static Generated.Quarrin.Game.DialogLine.Types;

namespace Brask.GameData.Story;

/// <summary>A dialog, with a text key for each of its lines.</summary>
public sealed record Scene(string Key, IReadOnlyList<Line> Lines)
{
    public IEnumerable<Phrase> Phrases => Lines.Select((line, index) => new Phrase($"{Key}.{index + 1}", line.Text));

    public IEnumerable<GameWire.DialogLine> ToWire() =>
        Lines.Zip(
            Phrases,
            (line, phrase) =>
                new GameWire.DialogLine
                {
                    CharId = line.Speaker.Id,
                    PoseId = (int)line.Pose,
                    Side = SideOf(line.Speaker),
                    Narrator =
                        line.Speaker == Cast.Avatar ? NarratorType.NarratorAvatar
                        : IsEnemy(line.Speaker) ? NarratorType.NarratorOpponent
                        : NarratorType.NarratorQuestGiver,
                    Line = phrase.ToWire(),
                }
        );

    // Friends face the player from the right, unless an enemy stands there: then they take the player's side.
    private Side SideOf(Person speaker) =>
        speaker == Cast.Avatar || (!IsEnemy(speaker) && Lines.Any(line => IsEnemy(line.Speaker)))
            ? Side.Left
            : Side.Right;

    private static bool IsEnemy(Person person) => person.Faction != Factions.Club;
}
