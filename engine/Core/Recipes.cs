namespace Brask.Engine;

/// <summary>The stage's registry of code that makes assets, filled at start-up.</summary>
public sealed class Recipes
{
    private readonly Dictionary<(Type, string), Func<RecipeParameters, object>> _makers = [];
    private readonly Dictionary<object, object> _products = [];
    private readonly Dictionary<object, Task<object>> _aside = [];

    public void Register<T>(string name, Func<RecipeParameters, T> make)
        where T : class => _makers.Add((typeof(T), name), make);

    public bool Knows<T>(Recipe<T> recipe)
        where T : class => _makers.ContainsKey((typeof(T), recipe.Name));

    /// <summary>
    /// Starts making a shared product on the thread pool, for the first <see cref="Recipe{T}.Value"/> to take, waiting
    /// for the rest if it is not done. Only for a recipe whose code touches no stage, as a mesh's does. One that is
    /// made or under way already, or that is not known, is left alone.
    /// </summary>
    public void MakeAside<T>(Recipe<T> recipe)
        where T : class
    {
        if (
            _products.ContainsKey(recipe)
            || _aside.ContainsKey(recipe)
            || !_makers.TryGetValue((typeof(T), recipe.Name), out var make)
        )
        {
            return;
        }
        var parameters = new RecipeParameters(recipe.Parameters);
        _aside[recipe] = Task.Run(() => make(parameters));
    }

    internal T Build<T>(Recipe<T> recipe)
        where T : class =>
        _makers.TryGetValue((typeof(T), recipe.Name), out var make)
            ? (T)make(new RecipeParameters(recipe.Parameters))
            : throw new KeyNotFoundException($"No recipe \"{recipe.Name}\" makes a {typeof(T).Name}.");

    internal T Shared<T>(Recipe<T> recipe)
        where T : class
    {
        if (!_products.TryGetValue(recipe, out var product))
        {
            _products[recipe] = product = _aside.Remove(recipe, out var made) ? TakeAside(recipe, made) : Build(recipe);
        }
        return (T)product;
    }

    /// <summary>What failed on the worker is made again here, so that it fails as it would have without the worker.</summary>
    private T TakeAside<T>(Recipe<T> recipe, Task<object> made)
        where T : class
    {
        try
        {
            return (T)made.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return Build(recipe);
        }
    }
}
