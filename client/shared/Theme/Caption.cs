namespace Brask.Shared;

/// <summary>What a layout gives a label to say: a text as it stands, the key of one, or by default nothing yet.</summary>
public readonly record struct Caption(string? Text, string? Key)
{
    public static implicit operator Caption(string text) => new(text, Key: null);

    /// <summary>The translated text of a key. The project imports this method everywhere.</summary>
    public static Caption TextKey(string key) => new(Text: null, key);
}
