/*
 * Wraps the designer's faction list and maps it to the generated FactionDefinition messages. The
 * filter compares DisplayName exactly, case included, so renaming a faction to or from "Test" or
 * "Avatar" changes what is exported.
 */
using static Generated.Quarrin.Services.Character.EditorDefinitions.Types;

namespace Brask.DesignerTools.CharacterTool.Data.CharFaction;

public sealed record CharFactionCollection(IReadOnlyList<CharFaction> Factions)
{
    /// <summary>Leaves out the two factions that only the designer uses.</summary>
    public List<FactionDefinition> GetFactionsAsExportable() =>
        [
            .. Factions
                .Where(faction => faction.DisplayName is not ("Test" or "Avatar"))
                .Select(faction => new FactionDefinition
                {
                    FactionId = faction.FactionId,
                    Name = faction.DisplayName,
                    PlayerFaction = faction.IsPlayerFaction,
                }),
        ];
}
