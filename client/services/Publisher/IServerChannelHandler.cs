/*
 * Receives the messages of one channel, a batch per call.
 */
namespace Brask.Core.Services.Publisher;

public interface IServerChannelHandler
{
    void HandleChannel(IReadOnlyList<Wire.ServerChannel.Types.Message> messages);
}
