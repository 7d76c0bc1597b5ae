/*
 * Serves the news model through its provider; Init must run before Ready, which dereferences the
 * model.
 */
namespace Brask.Core.Services.News;

public sealed class News() : AService(GameWire.ServiceType.News)
{
    private NewsServiceModel? _models;

    public override void Init() => _models = new NewsServiceModel();

    public override Promise Ready() => _models!.NewsProvider.Ready();
}
