/*
 * Checks which factions reach the export: "Avatar" and "Test" are dropped whatever their player
 * flag, while "test" in lower case stays, with ids, names and flags unchanged and in order.
 */
using Brask.DesignerTools.CharacterTool.Data.CharFaction;

namespace Brask.Client.Tests;

public sealed class DesignerExportTests
{
    [Fact]
    public void OnlyTheDesignersOwnFactionsAreLeftOutOfTheExport()
    {
        var factions = new CharFactionCollection([
            new(0, "Avatar", true),
            new(1, "Club", true),
            new(2, "Test", false),
            new(3, "test", false),
        ]);

        Assert.Equal(
            [(1, "Club", true), (3, "test", false)],
            factions
                .GetFactionsAsExportable()
                .Select(faction => (faction.FactionId, faction.Name, faction.PlayerFaction))
        );
    }
}
