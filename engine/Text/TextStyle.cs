namespace Brask.Engine;

/// <summary>What the tags around a character ask for. A null size or colour is the label's own.</summary>
internal readonly record struct TextStyle(
    bool Bold,
    bool Italic,
    bool Underline,
    float? Size,
    Color? Color,
    float Margin,
    int? Link
);
