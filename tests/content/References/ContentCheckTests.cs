/*
 * Runs the reference check over the game data and tests the check itself on a chapter that is
 * broken on purpose. GameDataRoots gathers the messages, ReferenceFinder turns them into
 * references with paths, and ContentCheck returns a line for each reference that does not resolve.
 * The last test asks the opposite question: it starts from what is defined and requires that some
 * reference names it.
 */
using Brask.Core.Utilities;
using Brask.GameData.Appearances;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Texts;
using Generated.Quarrin.Game;

namespace Brask.Content.Tests.References;

public class ContentCheckTests
{
    [Fact]
    public void Every_id_and_text_key_that_the_game_data_names_resolves()
    {
        var faults = ContentCheck.FaultsOf(GameDataRoots.References).ToList();

        // The faults are joined into the assertion's message, so a failing run lists them all
        // instead of a bare count.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // A kind without a single reference would pass the check above unnoticed, so this fails
        // when a value of Referent is never produced.
        Assert.Empty(Enum.GetValues<Referent>().Except(GameDataRoots.References.Select(reference => reference.Kind)));
    }

    /// <summary>The server's texts replace the client's whole table, also for what is shown before any download.</summary>
    [Fact]
    public void The_English_texts_carry_every_text_that_the_client_has_built_in() =>
        Assert.Empty(InbuiltTexts.Inbuilt.Keys.Except(EnglishTexts.All.Keys));

    [Fact]
    public void All_faults_are_reported_at_once_each_with_its_place()
    {
        // The boss's id, 200, is named twice: it passes as the taunter, who need only be a
        // character, and fails in the reward, where it must be a recruit.
        var chapter = new CampaignWire.ConstantsServerModel.Types.Chapter
        {
            Title = new() { TranslationKey = "no.such.text" },
            OpponentFactionId = Factions.Lobos.Id,
            OpponentTaunterCharId = Gangs.Lobos.Boss.Id,
            OpponentTaunterPoseId = 77,
            Reward = new() { Chars = { new Reward.Types.Char { CharId = Gangs.Lobos.Boss.Id } } },
        };

        Assert.Equal(
            [
                "chapter.title.translation_key: no.such.text is not among the English texts",
                "chapter.opponent_taunter_pose_id: 77 is not among the poses",
                "chapter.reward.chars[0]: 200 is not among the recruits",
            ],
            ContentCheck.FaultsOf(ReferenceFinder.In(chapter, "chapter"))
        );
    }

    [Fact]
    public void Every_recruit_trophy_and_place_can_be_met_in_play()
    {
        // Ids are compared as boxed objects, and a boxed enum never equals a boxed int, hence the
        // cast of Place to int below.
        IEnumerable<object> Named(Referent kind) =>
            GameDataRoots.References.Where(reference => reference.Kind == kind).Select(reference => reference.Id);

        var promised = Recruits.All.Where(recruit =>
            recruit.Source is not (RecruitSource.Drifter or RecruitSource.TokensOnly)
        );
        var trophies = Wardrobe
            .All.Where(item => item.Availability == ItemAvailability.Game)
            .SelectMany(item => item.Genders.Select(item.ItemId));

        Assert.Empty(promised.Select(recruit => (object)recruit.Id).Except(Named(Referent.Recruit)));
        Assert.Empty(trophies.Cast<object>().Except(Named(Referent.RewardedClothing)));
        Assert.Empty(Enum.GetValues<Place>().Select(place => (object)(int)place).Except(Named(Referent.Location)));
    }
}
