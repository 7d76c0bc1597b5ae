/*
 * Checks widgets that show text: the marquee, links, localized captions, the list of requirements
 * and the player name editor. The tests compare Text, which keeps markup, with PlainText, which is
 * what the reader sees. Browser and localizer are shared through static members, so a test sets
 * what it needs there before it acts.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Client.Tests.Widgets;

public sealed class TextWidgetTests : WidgetTest
{
    [Fact]
    public void AMarqueeMovesOnlyATextThatIsTooLongAndNeverRunsOut()
    {
        var box = Show(Theme.Marquee(out var marquee, Theme.Body("Short")).Width(200));
        // The marquee fills its box with several labels; only the running ones count, measured in
        // the box's own space.
        List<Rect> Copies() =>
            [.. box.FindAllBelow<Label>().Where(label => label.IsRunning).Select(label => label.Node.BoundsIn(box))];
        Stage.StepFor(1);
        // A short text needs a single copy, which still rests at its starting place after a
        // second.
        Assert.Equal(box.Rect.Left + marquee.spacing, Assert.Single(Copies()).Left, 0.01f);

        marquee.SetText("A line that is much too long for its box");
        Stage.StepFor(1);
        for (var second = 0; second < 20; second++)
        {
            var before = Copies()[0].Left;
            Stage.StepFor(1);
            Assert.NotEqual(before, Copies()[0].Left);
            // The first copy may start no further right than the resting place and the last must
            // reach the right edge, so no gap opens while the copies move.
            Assert.True(Copies()[0].Left <= box.Rect.Left + marquee.spacing && Copies()[^1].Right >= box.Rect.Right);
        }
    }

    [Theory]
    [InlineData("https://example.org/rules", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void OnlyWebLinksOpen(string address, int expected)
    {
        var opened = 0;
        Host.Browser = _ => ++opened > 0;
        Tap(Show(Theme.Body("the rules".LinkTo(address)).WithLinks().At(Anchor.Center)));
        Assert.Equal(expected, opened);
    }

    [Fact]
    public void AKeyDoesNotOverwriteWhatAControllerWroteBeforeTheLabelWasShown()
    {
        var text = Theme.Body(out var label, Caption.TextKey("maintenance.bundleupdatetitle"));
        // The text is set before the label is shown. The caption key is looked up on showing and
        // must give way, while the untouched label below takes the localized text.
        label.Text = "Written";
        Show(text);
        Show(Theme.Body(out var untouched, Caption.TextKey("maintenance.bundleupdatetitle")));
        Assert.Equal(("Written", "Update available"), (label.Text, untouched.Text));
    }

    [Fact]
    public void RequirementsListWhatIsMissingAndHideWhenNothingIs()
    {
        var english = new Dictionary<string, string>
        {
            ["buildings.building.bank.name"] = "Bank",
            ["buildings.character.requirement"] = "Rider [ &&level&& ]",
        };
        Localizer.Texts.Apply(new() { LangTexts = { [(int)Wire.Language.En] = new() { Texts = { english } } } });
        var block = Show(Theme.Requirements(out var display));

        // True means something is missing. The building and its level come first, then the rider
        // level, which fills the placeholder in the second text.
        Assert.True(
            display.CheckForReqsAndShow(
                new Dictionary<HomeWire.BuildingType, int> { [HomeWire.BuildingType.Bank] = 3 },
                12
            )
        );
        Assert.Equal("Bank [ 3 ], \nRider [ 12 ]", display.actualRequirements.PlainText);
        Assert.EndsWith("[ 12 ]".Color(Colors.DefaultNegative), display.actualRequirements.Text);

        // No buildings and level 0 leave nothing to list, so the whole block hides.
        Assert.False(display.CheckForReqsAndShow(new Dictionary<HomeWire.BuildingType, int>(), 0));
        Assert.False(block.IsActive);
    }

    [Fact]
    public void ThePlayersOwnNameShowsAsItWasTyped()
    {
        Show(EditPlayerNameLayout.Build(out var editor));
        // The name looks like markup on purpose. If the editor passed it on unescaped, PlainText
        // would be just Rust.
        var profile = new Generated.Quarrin.Services.Profile.ProfileServerModel { Name = "<b>Rust</b>" };

        editor.Refresh(new(new(), profile));

        Assert.Equal("<b>Rust</b>", editor.myName.PlainText);
    }
}
