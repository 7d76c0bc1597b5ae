/*
 * Renders one fame card on a test stage and checks what its nodes then show. The constructor loads
 * the one text the members test needs and shows the card; the tests drive that instance through
 * RenderMembers or Render. The first two render it several times without a reset, so anything a
 * render fails to undo from the one before shows up as a failed assert.
 */
using Brask.Client.Tests.Widgets;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Views.Fame;
using Brask.Views.Fame.FameScroller;
using FameLevel = Generated.Quarrin.Services.Profile.ConstantsServerModel.Types.FameLevel;
using Member = Generated.Quarrin.Services.Group.GroupServerModel.Types.Member;

namespace Brask.Client.Tests.Fame;

public sealed class FameCardTests : WidgetTest
{
    private readonly FameBarEntry _card;

    public FameCardTests()
    {
        // The count text goes in before the card is built, and "6 more" below comes from this
        // pattern with 6 put in for count.
        var texts = new TranslationWire.TranslationsServerModel();
        texts.LangTexts[(int)Wire.Language.En] = new() { Texts = { ["fame.entry.members"] = "&&count&& more" } };
        Localizer.Texts.Apply(texts);
        _card = Show(FameLayout.Card().Size(300, 640).At(Anchor.Center)).Get<FameBarEntry>();
    }

    private static Member[] Members(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => new Member
                {
                    AccountId = $"m{index}",
                    Profile = new ProfileWire.Profile { AccountId = $"m{index}", Name = $"Rider {index}" },
                }),
        ];

    /// <summary>
    /// A level worth 25 coins unless the case brings its own reward. The record takes claimable
    /// before claimed, the reverse of this helper, so callers name both arguments.
    /// </summary>
    private static FameBarEntry.FameBarEntryData Chest(bool claimed, bool claimable, GameWire.Reward? reward = null) =>
        new(
            new FameLevel { Fame = 20, Reward = reward ?? new GameWire.Reward { Coins = 25 } },
            1,
            [],
            false,
            claimable,
            claimed,
            () => { }
        );

    /// <summary>
    /// The query is lazy and reads the buttons again at each enumeration, so a test that wants one
    /// fixed moment must turn it into a list.
    /// </summary>
    private IEnumerable<(bool Shown, bool Enabled, string Text)> Slots() =>
        _card.profileButtons.Select(button => (button.Node.IsActive, button.IsEnabled, button.textModule!.text.Text));

    [Fact]
    public void MoreMembersThanSlotsLeaveTheLastSlotToCountTheRest()
    {
        // Nine members meet four buttons: three get a button each and the last stands for the
        // other 9 - 3 = 6, shown but disabled.
        _card.RenderMembers(Members(9));
        var slots = Slots().ToList();

        Assert.All(slots, slot => Assert.True(slot.Shown));
        Assert.Equal(["Rider 0", "Rider 1", "Rider 2"], slots.Take(3).Select(slot => slot.Text));
        Assert.Equal([true, true, true, false], slots.Select(slot => slot.Enabled));
        Assert.Equal("6 more", slots[3].Text);

        // Exactly four fit, so the last button has to turn back from a count into an enabled
        // member.
        _card.RenderMembers(Members(4));
        Assert.Equal(["Rider 0", "Rider 1", "Rider 2", "Rider 3"], Slots().Select(slot => slot.Text));
        Assert.All(Slots(), slot => Assert.True(slot.Enabled));

        // Buttons past the last member must be hidden, or they would still show riders of the
        // render before.
        _card.RenderMembers(Members(1));
        Assert.Equal([true, false, false, false], Slots().Select(slot => slot.Shown));
    }

    [Fact]
    public void AClaimedCardIsGreyAndTheNextLevelBoundToItIsNot()
    {
        _card.Render(Chest(claimed: true, claimable: false));
        Assert.NotNull(_card.starImage.Effect);
        Assert.False(_card.starShiny.Enabled);
        Assert.All(_card.coloredGraphics, part => Assert.Equal(part.ClaimedColor, part.Graphic.Color));
        Assert.False(_card.button.Node.IsActive);

        // The same card is bound again, so Render has to take off the effect and the claimed
        // colours it set a moment ago.
        _card.Render(Chest(claimed: false, claimable: true));
        Assert.Null(_card.starImage.Effect);
        Assert.True(_card.starShiny.Enabled);
        Assert.All(_card.coloredGraphics, part => Assert.Equal(part.ActiveColor, part.Graphic.Color));
        Assert.True(_card.button.Node.IsActive && _card.button.IsEnabled);
        Assert.True(_card.shakingRewardBox.Node.IsActive);
    }

    // A whole bike has a part in every slot; a few loose parts, alone or with coins, are a mixed prize.
    [Theory]
    [InlineData(25, 0)]
    [InlineData(0, 2)]
    [InlineData(25, 3)]
    public void AMixedPrizeOrLooseBikePartsComeInTheChest(int coins, int parts)
    {
        var reward = new GameWire.Reward { Coins = coins };
        reward.BikeItems.AddRange(
            Enumerable.Range(1, parts).Select(id => new GameWire.Reward.Types.BikeItem { ItemId = id })
        );
        _card.Render(Chest(claimed: false, claimable: true, reward));

        Assert.True(_card.shakingRewardBox.Node.IsActive);
        // The box replaces both flat pictures; neither may stay active beside it.
        Assert.False(_card.rewardRawImage.Node.IsActive || _card.rewardImage.Node.IsActive);
    }
}
