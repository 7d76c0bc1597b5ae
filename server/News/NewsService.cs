/*
 * Publishes a newspaper one issue at a time. The stored state holds just the issue's number and
 * date; OnStarted dates the first issue, OnTick moves on to the next, and BuildNews makes the text
 * from the number.
 */
using Brask.GameData.News;
using Generated.Quarrin.Services.News;

namespace Brask.Server.News;

internal sealed class NewsService(Realm realm) : Service(realm, GameWire.ServiceType.News)
{
    private readonly Singleton<NewsState> _state = realm.Store.Singleton<NewsState>("news.current");

    public override void Declare() => PublicModel(ModelType.ModelNews, BuildNews);

    /// <summary>
    /// Only a missing date is set, so a restart does not prolong the current issue. OnTick needs
    /// this date.
    /// </summary>
    public override void OnStarted() => _state.Value.Published ??= Now.ToWire();

    public override void OnTick()
    {
        // One step, however long the game was closed: nobody else is reading, so no issue need be missed.
        var state = _state.Value;
        if (HasCome(state.Published.ToSystem() + Newspaper.TimePerIssue))
            _state.Value = new NewsState { Issue = state.Issue + 1, Published = Now.ToWire() };
    }

    private NewsServerModel BuildNews()
    {
        var state = _state.Value;
        var (title, message) = Newspaper.Issue(state.Issue);
        // The id follows the number, so issue 4 becomes "issue-4" and each new issue has a new id.
        return new NewsServerModel
        {
            CurrentNews = new()
            {
                NewsId = $"issue-{state.Issue}",
                Dt = state.Published,
                LangMessages =
                {
                    [(int)Wire.Language.En] = new()
                    {
                        Lang = Wire.Language.En,
                        Title = title,
                        Message = message,
                    },
                },
            },
        };
    }
}
