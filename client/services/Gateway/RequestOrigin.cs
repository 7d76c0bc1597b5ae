namespace Brask.Core.Services.Gateway;

/// <summary>Who wanted a request. Only the player's own get a spinner and error dialogs.</summary>
public enum RequestOrigin
{
    System,
    User,
}
