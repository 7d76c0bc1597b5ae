namespace Brask.Engine;

/// <summary>A way into the named state, with the seconds of its cross-fade.</summary>
internal sealed record StateMove(string Target, When Condition, float Fade);
