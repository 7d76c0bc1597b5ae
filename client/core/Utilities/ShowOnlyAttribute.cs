namespace Brask.Core.Utilities;

/// <summary>Tells an editing tool to show a field without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowOnlyAttribute : Attribute;
