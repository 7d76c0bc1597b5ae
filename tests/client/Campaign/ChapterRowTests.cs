/*
 * Builds the campaign screen, fills its row of diamonds from a made-up campaign and checks their
 * places, states and texts. Campaign makes the model, Row shows the screen and finds the
 * controller, and Heights reads the vertical positions back. Between two campaigns the row has to
 * be cleared before it is filled again.
 */
using Brask.Client.Tests.Widgets;
using Brask.Core.Services.Campaign;
using Brask.Shared;
using Brask.Views.Campaign;

namespace Brask.Client.Tests.Campaign;

public sealed class ChapterRowTests : WidgetTest
{
    private static CampaignModel Campaign(int campaignIndex, int chapterIndex, int chapters = 5)
    {
        var constants = new CampaignWire.ConstantsServerModel();
        // Fills the list up to and including campaignIndex, so that the index points at a real
        // campaign. The entries are identical, which leaves the index as the only thing that can
        // make their heights differ.
        for (var index = 0; index <= campaignIndex; index++)
        {
            constants.Campaigns.Add(
                new CampaignWire.ConstantsServerModel.Types.Campaign
                {
                    PrimaryColor = "#3388CC",
                    Chapters =
                    {
                        Enumerable
                            .Range(0, chapters)
                            .Select(_ => new CampaignWire.ConstantsServerModel.Types.Chapter()),
                    },
                }
            );
        }
        return new CampaignModel(
            constants,
            new()
            {
                CampaignIndex = campaignIndex,
                ChapterIndex = chapterIndex,
                ChapterBattles =
                {
                    new CampaignWire.ChapterBattle { Completed = true },
                    new CampaignWire.ChapterBattle(),
                },
            }
        );
    }

    private DiamondsController Row()
    {
        var screen = Show(CampaignLayout.Build());
        return screen.Find<DiamondsController>()!;
    }

    private static float[] Heights(DiamondsController row) =>
        [.. Enumerable.Range(0, row.NumChapters).Select(index => row.GetDiamond(index).DiamondPosition.Y)];

    [Fact]
    public void The_chapters_stand_in_a_row_at_the_heights_of_their_campaign()
    {
        var row = Row();
        row.InstantiateDiamonds(Campaign(campaignIndex: 2, chapterIndex: 2));
        var diamonds = Enumerable.Range(0, row.NumChapters).Select(row.GetDiamond).ToArray();
        var heights = Heights(row);

        // The diamonds stand 540 apart, the first half a step in at 270. The content ends 540
        // after the last one: 2430 + 540 = 2970.
        Assert.Equal([270f, 810, 1350, 1890, 2430], diamonds.Select(diamond => diamond.DiamondPosition.X));
        Assert.Equal(2970, row.chapterContent.Size.X);
        // TopOffset itself is excluded, hence the 1 taken off the inclusive upper limit.
        Assert.All(heights, y => Assert.InRange(y, MapChapterDiamond.BottomOffset, MapChapterDiamond.TopOffset - 1));
        Assert.Equal(
            [
                DiamondState.Finished,
                DiamondState.Finished,
                DiamondState.Current,
                DiamondState.Locked,
                DiamondState.Locked,
            ],
            diamonds.Select(diamond => diamond.State)
        );
        Assert.Equal(("1/2", Colors.DiamondLocked), (diamonds[2].progressCounter.Text, diamonds[3].diamondImage.Color));

        // Another render of the same campaign, even after another campaign's map, puts every chapter where it was.
        row.Clear();
        row.InstantiateDiamonds(Campaign(campaignIndex: 1, chapterIndex: 0));
        var others = Heights(row);
        row.Clear();
        // The chapter index is 3 now and was 2 before. Heights may depend on the campaign but not
        // on the player's progress, nor on what was drawn in between.
        row.InstantiateDiamonds(Campaign(campaignIndex: 2, chapterIndex: 3));
        Assert.Equal(heights, Heights(row));
        Assert.NotEqual(heights, others);
        // With five chapters the last valid index is 4.
        Assert.Throws<ArgumentException>(() => row.GetDiamond(5));
    }
}
