namespace Brask.Views.MyGroupPage;

/// <param name="userName">The holder of a unique rank, or empty.</param>
public sealed class RankButtonData(string userName, Action callback)
{
    public string UserName => userName;
    public Action Callback => callback;
}
