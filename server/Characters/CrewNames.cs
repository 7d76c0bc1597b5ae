using Brask.GameData.Characters;
using Brask.Server.Profiles;

namespace Brask.Server.Characters;

/// <summary>The names by which a player knows his own crew, for the opponents that he is shown to keep clear of.</summary>
internal sealed class CrewNames(Realm realm) : Module(realm)
{
    /// <summary>Everybody in the crew, those still on their way too; the avatar by the player's own name.</summary>
    public ShownNames Of(string accountId)
    {
        var crew = Get<Crews>()[accountId]
            .Chars.Where(member => member.CharId != Cast.Avatar.Id)
            .Select(member => Cast.Find(member.CharId)?.GivenName)
            .OfType<string>();
        var names = new ShownNames(crew);
        if (Get<Cards>().Find(accountId)?.Name is { Length: > 0 } name)
            names.Take(ShownNames.FirstOf(name));
        return names;
    }
}
