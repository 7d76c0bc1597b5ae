using System.Globalization;
using System.Text.Json.Serialization;

namespace Brask.Engine;

/// <summary>
/// How data refers to a mesh, sprite, sound or template: the name of registered code and the parameters to run it with.
/// </summary>
public sealed record Recipe<T>(string Name, IReadOnlyDictionary<string, string>? Parameters = null)
    where T : class
{
    /// <summary>The product, made on first use and shared by all equal recipes.</summary>
    [JsonIgnore]
    public T Value => Stage.Current.Get<Recipes>().Shared(this);

    /// <summary>Starts making the shared product on the thread pool: see <see cref="Recipes.MakeAside{T}"/>.</summary>
    public void MakeAside() => Stage.Current.Get<Recipes>().MakeAside(this);

    /// <summary>A product of one's own, as a template needs.</summary>
    public T Build() => Stage.Current.Get<Recipes>().Build(this);

    public Recipe<T> With(string parameter, object value) =>
        this with
        {
            Parameters = new Dictionary<string, string>(Parameters ?? new Dictionary<string, string>())
            {
                [parameter] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
            },
        };

    public bool Equals(Recipe<T>? other) => other is not null && ToString() == other.ToString();

    public override int GetHashCode() => ToString().GetHashCode();

    public override string ToString() =>
        Parameters is null or { Count: 0 }
            ? Name
            : $"{Name}({string.Join(", ", Parameters.Select(pair => $"{pair.Key}={pair.Value}").Order(StringComparer.Ordinal))})";
}
