namespace Brask.Engine;

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap
{
    Hold,
    Loop,
    BackAndForth,
}
