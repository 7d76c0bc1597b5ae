using Google.Protobuf;

namespace Brask.Protocol;

public static class MessageExtensions
{
    /// <summary>
    /// Reads an absent sub-message as one with every field at its default:
    /// <c>reward.Wares.OrDefault().Vector.OrDefault().Money</c>.
    /// </summary>
    public static T OrDefault<T>(this T? message)
        where T : class, IMessage<T>, new() =>
        // Messages are mutable, so a shared default could be spoiled for everyone by one careless caller.
        message ?? new T();
}
