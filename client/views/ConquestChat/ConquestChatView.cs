using Brask.Core.ViewManagement;

namespace Brask.Views.ConquestChat;

/// <summary>The group's member chat over the sector map.</summary>
public sealed class ConquestChatView : AView
{
    public required ConquestChatController controller;

    public void SetCloseFunc(Func<Promise> closeFunc) => controller.SetCloseFunc(closeFunc);
}
