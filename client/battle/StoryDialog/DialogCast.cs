using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Shared.Character;

namespace Brask.Views.StoryDialog;

/// <summary>Knows how the speakers look, what they are called and what they say to this player.</summary>
public sealed class DialogCast
{
    public ProfileModel? Profile { get; set; }
    public GroupModel? Group { get; set; }
    public CharCollectionModel? Chars { get; set; }

    private string PlayerName => Profile?.Name ?? "";

    /// <summary>Null for a speaker whom this client does not know, who then stays a voice.</summary>
    public Look? LookOf(int charId)
    {
        if (Chars?.GetChar(charId) is { } member)
        {
            return new Look(member, Profile?.Profile, Group?.Profile);
        }
        return Chars?.GetConChar(charId) is { } stranger ? new Look(stranger.Appearance.OrDefault()) : null;
    }

    public string NameOf(int charId)
    {
        if (Chars?.IsAvatar(charId) == true)
        {
            return PlayerName;
        }
        return Chars?.GetConChar(charId) is { } speaker
            ? $"{speaker.FirstName.Localize()} {speaker.LastName.Localize()}"
            : "";
    }

    public string TextOf(GameWire.DialogLine line) => line.Line.Localize(("username", PlayerName)).Quote();
}
