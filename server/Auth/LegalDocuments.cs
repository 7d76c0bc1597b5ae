using Brask.Server.Pages;

namespace Brask.Server.Auth;

internal static class LegalDocuments
{
    /// <summary>Move this forward when one of the three pages changes, and every player is asked again.</summary>
    private static readonly DateTime Updated = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static AuthWire.ConstantsServerModel Describe(Uri pagesAddress)
    {
        const int English = (int)Wire.Language.En;
        return new AuthWire.ConstantsServerModel
        {
            TermsUpdated = Updated.ToWire(),
            TermUrls = { [English] = Page.Terms.Address(pagesAddress).AbsoluteUri },
            PrivacyUpdated = Updated.ToWire(),
            PrivacyUrls = { [English] = Page.Privacy.Address(pagesAddress).AbsoluteUri },
            ConductUpdated = Updated.ToWire(),
            ConductUrls = { [English] = Page.Conduct.Address(pagesAddress).AbsoluteUri },
        };
    }

    // Never earlier than the documents, or a machine whose clock is wrong would ask the player for ever.
    public static Wire.DateTime AcceptedAt(DateTime now) => (now > Updated ? now : Updated).ToWire();
}
