/*
 * Checks that the welcome message after joining a club uses the club's plain name. The test
 * applies a translation with a placeholder for the club, decorates a profile that has pins, and
 * passes the resulting card to WelcomeMessage.
 */
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Views.GroupProfilePage;
using Generated.Quarrin.Services.Group;

namespace Brask.Client.Tests.Groups;

public sealed class GroupPageTests : AppOnStageTest
{
    [Fact]
    public void The_welcome_names_the_club_joined_without_the_pin_that_its_card_shows()
    {
        Localizer.Texts.Apply(
            new TranslationWire.TranslationsServerModel
            {
                LangTexts =
                {
                    [(int)Wire.Language.En] = new TranslationWire.TranslationsServerModel.Types.LangTexts
                    {
                        Texts = { ["feedback.group.joined.message"] = "You ride with &&group&& as a hangaround." },
                    },
                },
            }
        );
        var card = GroupCards.Decorate(new GroupProfile { Name = "Blacktop <Barons>", DominationPins = 2 });
        // Makes sure that the decorated name differs from the real one, since the last assertion
        // would prove nothing otherwise.
        Assert.NotEqual(card.RealName, card.Name);

        var message = GroupProfilePageController.WelcomeMessage(card);

        // The angle brackets in the name must arrive escaped, or they could be read as rich text
        // tags.
        Assert.Contains($"with {RichText.Escape("Blacktop <Barons>")} as a hangaround", message);
        Assert.DoesNotContain(card.Name, message);
    }
}
