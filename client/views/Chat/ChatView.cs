using Brask.Core.ViewManagement;

namespace Brask.Views.Chat;

/// <summary>The chats and the news, over the district.</summary>
public sealed class ChatView : AView;
