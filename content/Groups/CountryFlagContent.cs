/*
 * Declares one flag recipe and a definition for each entry of Countries.All, whose order becomes
 * SortOrder: the first country gets 0, the second 1. FlagId is the enum's number instead, so
 * reordering the list changes no id.
 */
using Brask.Art.Patches;
using Brask.GameData.Groups;
using Brask.Shared.Groups.Data;

namespace Brask.Content.Groups;

internal sealed class CountryFlagContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        var flag = content.Recipe("flag", parameters => Flags.Of(parameters.Choice<GroupWire.Country>("country")));
        content.Add(
            new CountryFlagCollection(
                Countries.All.Select(
                    (country, position) =>
                        new CountryFlag
                        {
                            FlagId = (int)country,
                            SortOrder = position,
                            SortName = Countries.NameOf(country),
                            sprite = flag.With("country", country),
                        }
                )
            )
        );
    }
}
