namespace Brask.Engine;

/// <summary>A named moment of a clip, with up to three arguments for whoever receives it.</summary>
public sealed record ClipEvent(float Time, string Name, string Text = "", int Number = 0, float Amount = 0)
{
    /// <summary>Called in place of the receivers, by clips that were built for one tree.</summary>
    internal Action? Callback { get; init; }

    internal void Raise(Node node)
    {
        if (Callback is not null)
        {
            EngineLog.Guard(Callback);
            return;
        }

        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is IClipEventReceiver receiver)
            {
                EngineLog.Guard((receiver, this), static call => call.receiver.OnClipEvent(call.Item2));
            }
        }
    }
}
