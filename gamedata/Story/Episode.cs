using Brask.GameData.Battles;
using Brask.GameData.Texts;

namespace Brask.GameData.Story;

/// <summary>What missions and chapters share: a place, a dialog before and after, and a reward to claim.</summary>
public abstract record Episode(string Key, string Name, Place Place)
{
    public required GameWire.Reward Reward { get; init; }

    public required Line[] Before { get; init; }

    public required Line[] After { get; init; }

    public Phrase Title => new($"{Key}.title", Name);

    public Scene Opening => new($"{Key}.start", Before);

    public Scene Ending => new($"{Key}.end", After);

    public virtual IEnumerable<Phrase> Phrases => [Title, .. Opening.Phrases, .. Ending.Phrases];
}
