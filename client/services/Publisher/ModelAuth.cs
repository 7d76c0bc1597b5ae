namespace Brask.Core.Services.Publisher;

/// <summary>Whether a model or channel belongs to an account, and so is subscribed only after the login.</summary>
public enum ModelAuth
{
    Required,
    NotRequired,
}
