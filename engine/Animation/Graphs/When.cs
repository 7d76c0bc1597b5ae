namespace Brask.Engine;

/// <summary>The condition of a move between states; join several with <c>&amp;</c>. It declares its parameters.</summary>
public sealed class When
{
    private When(params Clause[] clauses) => Clauses = clauses;

    public static When Always { get; } = new();

    internal Clause[] Clauses { get; }

    internal bool HasTrigger => Array.Exists(Clauses, static clause => clause.Kind == ClauseKind.Trigger);

    public static When operator &(When first, When second) => new([.. first.Clauses, .. second.Clauses]);

    /// <summary>A trigger stays set until a move uses it up.</summary>
    public static When Trigger(string parameter) => new(new Clause(ClauseKind.Trigger, parameter, 0));

    public static When True(string parameter) => Above(parameter, 0);

    public static When False(string parameter) => Is(parameter, 0);

    public static When Is(string parameter, int value) => new(new Clause(ClauseKind.Equal, parameter, value));

    public static When Above(string parameter, float value) => new(new Clause(ClauseKind.Above, parameter, value));

    public static When Below(string parameter, float value) => new(new Clause(ClauseKind.Below, parameter, value));

    /// <summary>The state has played this share of its length; a loop does so once in every run.</summary>
    public static When Played(float share = 1) => new(new Clause(ClauseKind.Played, "", share));
}
