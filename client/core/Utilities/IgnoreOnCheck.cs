namespace Brask.Core.Utilities;

/// <summary>Tells a content check that a field may be left unset.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IgnoreOnCheck : Attribute;
