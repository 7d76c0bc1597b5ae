namespace Brask.Server.Characters;

/// <summary>
/// The names that one list of opponents shows on its cards: a rider's first word, as the card prints it, and each
/// fighter's first name. None may stand there twice, nor be that of somebody in the player's own crew.
/// </summary>
internal sealed class ShownNames
{
    private readonly HashSet<string> _names = new(StringComparer.OrdinalIgnoreCase);

    public ShownNames(IEnumerable<string> crew)
    {
        foreach (var name in crew)
            Take(name);
    }

    /// <summary>What a card shows of a rider's whole name: the part before the first blank.</summary>
    public static string FirstOf(string name) => name.IndexOf(' ') is >= 0 and var blank ? name[..blank] : name;

    public bool IsFree(string name) => !_names.Contains(name);

    /// <returns>Whether the name was still free.</returns>
    public bool Take(string name) => _names.Add(name);
}
