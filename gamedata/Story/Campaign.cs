/*
 * Holds one campaign's texts, colours and chapters, and gives them out as a wire message through
 * ToWire and as a list of keyed texts through Phrases. Both use the same Title and Subtitle, so
 * their keys agree.
 */
using Brask.GameData.Texts;
using Brask.Protocol;

namespace Brask.GameData.Story;

public sealed record Campaign(
    string Id,
    string Name,
    string Tagline,
    string PrimaryColour,
    string SecondaryColour,
    IReadOnlyList<Chapter> Chapters
)
{
    /// <summary>Long ago, whatever the machine's clock says: nobody should have to wait for the story.</summary>
    private static readonly DateTime Release = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Gathered anew on each read, with the chapters' phrases in story order.
    /// </summary>
    public IEnumerable<Phrase> Phrases => [Title, Subtitle, .. Chapters.SelectMany(chapter => chapter.Phrases)];

    private Phrase Title => new($"campaigns.{Id}.title", Name);

    private Phrase Subtitle => new($"campaigns.{Id}.subtitle", Tagline);

    /// <summary>
    /// Chapters keep their list order.
    /// </summary>
    public CampaignWire.ConstantsServerModel.Types.Campaign ToWire() =>
        new()
        {
            Title = Title.ToWire(),
            SubTitle = Subtitle.ToWire(),
            PrimaryColor = PrimaryColour,
            SecondaryColor = SecondaryColour,
            Release = Release.ToWire(),
            Chapters = { Chapters.Select(chapter => chapter.ToWire()) },
        };
}
