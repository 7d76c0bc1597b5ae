namespace Brask.Core.Services.Gateway;

/// <summary>Whether a request waits until the connection has logged in.</summary>
public enum RequestAuth
{
    Required,
    NotRequired,
}
