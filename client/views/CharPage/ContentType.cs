namespace Brask.Views.CharPage;

/// <summary>What the page's side panel shows.</summary>
public enum ContentType
{
    Closed = 0,
    Weapon = 1,
    Traits = 2,
}
