using Google.Protobuf;

namespace Brask.Server.Framework;

/// <summary>A declared model. <paramref name="Build"/> takes the account id, which is empty for a public model.</summary>
internal sealed record ModelSource(
    GameWire.ServiceType Service,
    int Number,
    Type MessageType,
    bool IsPublic,
    Func<string, IMessage> Build
)
{
    public string Name { get; } = $"{Service}.{Number}";
}
