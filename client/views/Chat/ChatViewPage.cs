/*
 * Tells the chat screen's five pages apart: four chats and news.
 */
namespace Brask.Views.Chat;

public enum ChatViewPage
{
    Global = 0,
    Regional = 1,
    Group = 2,
    Member = 3,
    News = 4,
}
