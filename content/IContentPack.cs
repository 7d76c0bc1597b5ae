namespace Brask.Content;

/// <summary>One area of the game's content. Every class of this assembly that implements it is found and declared at start-up.</summary>
public interface IContentPack
{
    /// <summary>Runs at every start, so it only names things: the work belongs inside the recipes.</summary>
    void Declare(ContentSet content);
}
