/*
 * Pairs a headline with its body, where blank lines part paragraphs.
 */
namespace Brask.GameData.News;

public sealed record NewsItem(string Title, string Message);
