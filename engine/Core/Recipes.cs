namespace Brask.Engine;

/// <summary>The stage's registry of code that makes assets, filled at start-up.</summary>
public sealed class Recipes
{
    private readonly Dictionary<(Type, string), Func<RecipeParameters, object>> _makers = [];
    private readonly Dictionary<object, object> _products = [];

    public void Register<T>(string name, Func<RecipeParameters, T> make)
        where T : class => _makers.Add((typeof(T), name), make);

    public bool Knows<T>(Recipe<T> recipe)
        where T : class => _makers.ContainsKey((typeof(T), recipe.Name));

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
            _products[recipe] = product = Build(recipe);
        }
        return (T)product;
    }
}
