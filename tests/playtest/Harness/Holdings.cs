/*
 * Keeps signed amounts by name and does sums on them. The indexer never stores a zero, and
 * emptiness, equality and the hash all rest on that. Plus, Minus and Without each build new
 * holdings and leave their operands as they were.
 */
namespace Brask.Playtest;

/// <summary>Amounts that a player holds, by name: currencies, wares, the crew's size. Missing names are zero.</summary>
public sealed class Holdings
{
    private readonly SortedDictionary<string, long> _amounts = new(StringComparer.Ordinal);

    public long this[string name]
    {
        get => _amounts.GetValueOrDefault(name);
        set
        {
            if (value == 0)
            {
                // Setting zero on a missing name does nothing, so 5 less 5 leaves no entry behind.
                _amounts.Remove(name);
            }
            else
            {
                _amounts[name] = value;
            }
        }
    }

    public bool IsNothing => _amounts.Count == 0;

    public Holdings Plus(Holdings other) => Combine(other, sign: 1);

    public Holdings Minus(Holdings other) => Combine(other, sign: -1);

    /// <summary>Leaves the names out.</summary>
    public Holdings Without(params IEnumerable<string> names)
    {
        // Adding nothing makes a copy, so the zeros below don't touch this one.
        var rest = Plus(new Holdings());
        foreach (var name in names)
        {
            rest[name] = 0;
        }
        return rest;
    }

    public override bool Equals(object? other) => other is Holdings holdings && Minus(holdings).IsNothing;

    /// <summary>
    /// Equal holdings have the same names, hence the same count; it changes as entries come and go.
    /// </summary>
    public override int GetHashCode() => _amounts.Count;

    public override string ToString() =>
        IsNothing ? "nothing" : string.Join(", ", _amounts.Select(amount => $"{amount.Key} {amount.Value:+#;-#}"));

    private Holdings Combine(Holdings other, int sign)
    {
        var sum = new Holdings();
        foreach (var name in _amounts.Keys.Union(other._amounts.Keys))
        {
            sum[name] = this[name] + sign * other[name];
        }
        return sum;
    }
}
