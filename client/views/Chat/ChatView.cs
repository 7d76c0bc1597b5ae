using Brask.Core.ViewManagement;

namespace Brask.Views.Chat;

// TODO: the screen.
public sealed class ChatView : AView;
