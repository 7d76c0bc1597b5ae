/*
 * Checks that a campaign battle row shows its gang's portraits at once and fills in their faces
 * one per frame. The constructor mounts the content and puts the app and the character studio on
 * the stage before the row is built. The test then hands the row three recruits and steps frame by
 * frame, counting portraits that have a texture.
 */
using Brask.Core.System;
using Brask.GameData.Characters;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;
using Brask.Views.Campaign;

namespace Brask.Content.Tests;

public sealed class ChapterBattleRowTests : IDisposable
{
    private readonly Stage _stage = new();

    public ChapterBattleRowTests()
    {
        GameContent.Mount(_stage);
        _stage.Add(new Node().With(new App()).Containing(CharacterStudioLayout.Build()));
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_chapter_battles_gang_shows_at_once_and_its_faces_fill_in_one_a_frame()
    {
        var row = CampaignLayout.BattleButton();
        _stage.Add(Ui.Canvas("Test", (UiNode)row));
        _stage.Step(0);
        var gang = new BattleWire.Opponent();
        foreach (var (slot, recruit) in new[] { Recruits.Mike, Recruits.June, Recruits.Moose }.Index())
        {
            gang.BattleChars[slot] = new BattleWire.Char { CharClass = recruit.Class, Appearance = recruit.Appearance };
        }

        row.Get<ChapterBattleButton>().SetData(gang, Factions.Enemies[0].Id, chapterCompleted: false);
        // Portraits for unused slots are inactive and must not be counted, or the loop could never
        // reach the full number.
        var faces = row.FindAllBelow<UF_PortraitModule>().Where(face => face.Node.IsActiveInHierarchy).ToArray();
        int Shown() => faces.Count(face => face.portraitImage.Texture is not null);

        Assert.Equal(3, faces.Length);
        Assert.Equal(0, Shown());
        var frames = 0;
        // The limit of ten frames ends the loop if a face never arrives, and the last check then
        // fails.
        for (; Shown() < faces.Length && frames < 10; frames++)
        {
            _stage.Step(1 / 30f);
            // After the first step frames is still 0, so one face is allowed, then two, then
            // three.
            Assert.True(Shown() <= frames + 1, "at most one face a frame");
        }
        Assert.Equal(3, frames);
    }
}
