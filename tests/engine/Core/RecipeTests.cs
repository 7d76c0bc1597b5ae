/*
 * Checks how recipes are built ahead on a worker with MakeAside and then fetched through Value.
 * Register puts a counting maker into the stage's Recipes, and each test compares the count with
 * the number of builds it expects. The stage is made anew for each test and disposed after it.
 */
namespace Brask.Engine.Tests.Core;

public sealed class RecipeTests : IDisposable
{
    private readonly Stage _stage = new();
    private int _made;
    private int _madeOnThread;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_product_made_aside_is_made_once_on_a_worker_and_shared_by_everyone_who_asks()
    {
        var recipe = Register("mesh", () => new object()).With("id", 7);

        // Asked twice before the product is there, yet only one build may start.
        recipe.MakeAside();
        recipe.MakeAside();

        // Made without anybody asking; the time-out only keeps a broken build from hanging.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _made) == 1, TimeSpan.FromSeconds(30)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, _madeOnThread);
        var first = recipe.Value;
        recipe.MakeAside();

        Assert.Same(first, recipe.Value);
        // The product belongs to the name and its parameters, so a separate recipe object with the
        // same pair gets the same instance.
        Assert.Same(first, new Recipe<object>("mesh").With("id", 7).Value);
        Assert.Equal(1, _made);
    }

    [Fact]
    public void Asking_while_the_worker_still_builds_waits_for_its_product_instead_of_making_another()
    {
        // The maker signals entered once it is running and then blocks on release, which holds the
        // build open while this thread asks for the value.
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var made = new object();
        var recipe = Register(
            "slow",
            () =>
            {
                entered.Set();
                release.Wait(TimeSpan.FromSeconds(30));
                return made;
            }
        );

        recipe.MakeAside();
        Assert.True(entered.Wait(TimeSpan.FromSeconds(30)));
        // Let go a little after this thread has begun to wait.
        _ = Task.Delay(50).ContinueWith(_ => release.Set(), TaskScheduler.Default);

        Assert.Same(made, recipe.Value);
        Assert.Equal(1, _made);
    }

    [Fact]
    public void A_product_that_fails_aside_is_made_again_where_it_is_asked_for_and_fails_there()
    {
        // The maker throws each time. MakeAside keeps the worker's failure to itself, and Value
        // builds again and throws to its caller, hence a count of 2.
        var recipe = Register("broken", () => throw new InvalidDataException("no such shape"));

        recipe.MakeAside();

        Assert.Throws<InvalidDataException>(() => recipe.Value);
        Assert.Equal(2, _made);
    }

    [Fact]
    public void An_unknown_recipe_is_not_made_aside_and_still_fails_when_asked_for()
    {
        var recipe = new Recipe<object>("nothing");

        // Must not throw here, although the name was never registered; the error belongs to
        // whoever reads Value.
        recipe.MakeAside();

        Assert.Throws<KeyNotFoundException>(() => recipe.Value);
    }

    private Recipe<object> Register(string name, Func<object> make)
    {
        _stage
            .Get<Recipes>()
            .Register(
                name,
                _ =>
                {
                    // Interlocked, because the maker may run on a worker while the test thread
                    // reads the count.
                    Interlocked.Increment(ref _made);
                    _madeOnThread = Environment.CurrentManagedThreadId;
                    return make();
                }
            );
        return new Recipe<object>(name);
    }
}
