/*
 * Receives the envelopes of one server model, revocations included.
 */
namespace Brask.Core.Services.Publisher;

public interface IServerModelHandler
{
    void HandleServerModel(Wire.ServerModel serverModel);
}
