namespace Generated.Quarrin.Services.Chat;

public sealed partial class ChatMessage
{
    /// <summary>The card of the writer's group, if they have one. Never sent, copied or compared.</summary>
    public GroupWire.GroupProfile? GroupProfile { get; set; }
}
