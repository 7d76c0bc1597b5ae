/*
 * Checks how unit and weapon cards react to new data, refreshes, greying out and gained
 * experience. A test builds a card from its layout or from UnitFrameParts, shows it on the sheet,
 * gives it data with SetData and then reads labels, colours or fill amounts. SetData starts the
 * card over, while RefreshCharacter updates the character it already shows. Biker supplies the
 * crew member, with changes where a test needs them.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.GameData.Characters;
using Brask.GameData.Weapons;
using Brask.Shared;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Frames.WeaponFrames;

namespace Brask.Client.Tests.Cards;

public sealed class FrameTests : CardTest
{
    [Fact]
    public void ACardTakesClicksOnlyUntilItIsGivenOtherData()
    {
        var clicks = 0;
        Show(UnitFrameLayout.Crew(out var frame));
        frame.SetData(Biker(), null, null);
        frame.SetClickHandler(() => clicks++);
        Tap(frame.Node);

        // Even equal data drops the click handler, so a caller has to set it again after each
        // SetData.
        frame.SetData(Biker(), null, null);
        Tap(frame.Node);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheAvatarGoesByThePlayersNameAndAParagonByThatLevel()
    {
        var avatar = Biker(member => (member.Kind, member.ParagonLevel) = (GameWire.CharKind.Avatar, 1));
        var card = UnitFrameLayout.Crew(out var frame);
        // The avatar's name comes from the player, so leaving the player out must throw instead of
        // showing a nameless card.
        Assert.Throws<ArgumentNullException>(() => frame.SetData(avatar, null, null));

        frame.SetData(avatar, null, new() { Name = "Old Man Rust" });
        Show(card);
        // Only the first word of the name fits the card's text, and the number is the paragon
        // level, in the yellow checked below.
        Assert.Equal(["Old", "1"], TextsOf(card));
        Assert.Equal(Colors.StandardYellow, card.FindAllBelow<Label>()[^1].Color);
    }

    [Fact]
    public void AGreyCardStaysGreyWhenItIsRefreshed()
    {
        Show(UnitFrameLayout.Crew(out var frame).Out(out UF_HealthModule health));
        frame.SetData(Biker(), null, null);
        frame.Greyscale(1);
        // The refresh brings a low health value, which must not paint over the grey. Once the grey
        // is lifted, the bar shows red.
        frame.RefreshCharacter(Biker(member => member.HealthState = 0.05f));
        Assert.Equal(Colors.CharGreyscaleHealth.ToHexRgb(), health.progressor.FillColor.ToHexRgb());

        frame.Greyscale(0);
        Assert.Equal(Colors.DefaultRed.ToHexRgb(), health.progressor.FillColor.ToHexRgb());
    }

    [Fact]
    public void ALevelUpIsCelebratedOnceGainedExperienceHasRunUp()
    {
        var parts = new UnitFrameParts();
        var bar = Theme.FillBar(out var xp, Color.White);
        parts.Add(
            new UF_XpModuleAnimated
            {
                progressor = xp,
                animationEasing = Curve.Linear(),
                animationDuration = 1,
                onlyAnimateOnRefresh = true,
            }
        );
        Show(parts.Frame(out var frame, new(100), bar, parts.LevelUp().As(out var celebration)));
        frame.SetData(Biker(member => member.Xp = 150), null, null);
        // Experience goes down from 150 to 75 of 300, and the bar jumps to 0.25 at once, without a
        // run.
        frame.RefreshCharacter(Biker(member => member.Xp = 75));
        Assert.Equal(0.25f, xp.progressImage.FillAmount);

        frame.RefreshCharacter(Biker(member => member.Xp = 225));
        Stage.StepFor(0.5f);
        // The run goes from 0.25 to 225 / 300 = 0.75 in one second with linear easing, so half-way
        // it stands at 0.5. The celebration must still wait.
        Assert.Equal(0.5f, xp.progressImage.FillAmount, 0.02f);
        Assert.False(celebration.IsActive);

        Stage.StepFor(0.6f);
        // The run is over after 1.1 seconds. A refresh with unchanged experience must leave the
        // celebration showing, and it goes away by itself within the next three seconds.
        frame.RefreshCharacter(Biker(member => member.Xp = 225));
        Assert.True(celebration.IsActive);
        Stage.StepFor(3);
        Assert.False(celebration.IsActive);
    }

    [Fact]
    public void AWeaponsCardShowsItsLevelAndDamageAndForgetsItsSelection()
    {
        // Gives the table's weapon an appearance that exists in the arsenal, for the card to draw.
        CrewTables.Weapons["gun"].AppearanceId = Arsenal.All[0].AppearanceId;
        var gun = new WeaponModel(
            CrewTables,
            new GameWire.Reward.Types.Weapon
            {
                TemplateId = "gun",
                ItemLevel = 5,
                ReqLevel = 3,
            }
        );
        Show(WeaponFrameLayout.Cell(out var frame, out var damage).Out(out WF_SelectModule selection));
        // Selected before the data arrives, so that the last assertion proves SetData clears the
        // marker.
        frame.Select(true);
        frame.SetData(gun);

        // The last label shows the required level, 3, and not the item level, 5.
        Assert.Equal(("<sprite=33>8", "3"), (damage.Text, TextsOf(frame.Node)[^1]));
        Assert.False(selection.marker.IsActive);
    }

    /// <summary>Of level 2, with 300 experience to the next.</summary>
    private IChar Biker(Action<CharacterWire.CharsServerModel.Types.Char>? change = null) =>
        Crew(
            Member(change: member =>
            {
                (member.Kind, member.Appearance) = (GameWire.CharKind.Char, Recruits.Mike.Appearance);
                // Runs last, so a test can override the kind and appearance set above, as the
                // avatar test does.
                change?.Invoke(member);
            })
        ).Chars[0];
}
