/*
 * Checks the title on a garage photo, which puts the owner's name into a translated text and adds
 * a star sprite in front for an owner with league pins. The name is typed by a player, so markup
 * in it must appear as plain characters.
 */
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Views.Customizer.Modes;
using Generated.Quarrin.Services.Profile;

namespace Brask.Client.Tests.Customizer;

public class GaragePhotoTests : AppOnStageTest
{
    /// <summary>
    /// The title comes from the translations, so the text must be in place before BikeTitle is
    /// called.
    /// </summary>
    public GaragePhotoTests() =>
        Localizer.Texts.Apply(
            new TranslationWire.TranslationsServerModel
            {
                LangTexts =
                {
                    [(int)Wire.Language.En] = new TranslationWire.TranslationsServerModel.Types.LangTexts
                    {
                        Texts = { ["customizer.photo.biketitle"] = "&&owner&&'s ride" },
                    },
                },
            }
        );

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_title_shows_the_name_as_typed_with_a_winners_star(int leaguePins, bool hasStar)
    {
        var profile = new ProfileModel(
            new ConstantsServerModel(),
            new ProfileServerModel { Name = "<b>Dex</b>", LeaguePins = leaguePins }
        );

        // PlainText is what a reader sees and must still contain the name's tags, whereas Text is
        // the raw markup in which the star's sprite tag can be found.
        var title = new Label { Text = CustomizerPhotoController.BikeTitle(profile) };

        Assert.EndsWith("<b>Dex</b>'s ride", title.PlainText, StringComparison.Ordinal);
        Assert.Equal(hasStar, title.Text.StartsWith("<sprite=25>", StringComparison.Ordinal));
    }
}
