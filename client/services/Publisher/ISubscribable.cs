/*
 * What models and channels share: whether subscribing needs a login.
 */
namespace Brask.Core.Services.Publisher;

public interface ISubscribable
{
    ModelAuth ModelAuth { get; }
}
