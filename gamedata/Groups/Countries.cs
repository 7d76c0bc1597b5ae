using Generated.Quarrin.Services.Group;

namespace Brask.GameData.Groups;

/// <summary>The flags that a group can ride under. A flag's id is its country's number.</summary>
public static class Countries
{
    /// <summary>In the pickers' order: the world first, then by name.</summary>
    public static IReadOnlyList<Country> All { get; } =
    [.. Enum.GetValues<Country>().OrderBy(country => country != Country.Global).ThenBy(NameOf, StringComparer.Ordinal)];

    public static string NameOf(Country country) =>
        country switch
        {
            Country.Brasil => "Brazil",
            Country.Czech => "Czechia",
            Country.GreatBritain => "Great Britain",
            Country.NewZealand => "New Zealand",
            Country.SouthAfrica => "South Africa",
            Country.Swiss => "Switzerland",
            Country.Usa => "United States",
            _ => country.ToString(),
        };
}
