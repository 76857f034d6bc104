namespace Varo.Engine.Animation;

/// <summary>The condition of a transition: one or more parameters having certain values.</summary>
public sealed class When
{
    private When(Test[] tests) => Tests = tests;

    internal static When Always { get; } = new([]);

    internal Test[] Tests { get; }

    /// <summary>The trigger is set. Taking the transition clears it.</summary>
    public static When Trigger(string parameter) => new([new Test(parameter, 1, IsTrigger: true)]);

    public static When True(string parameter) => Is(parameter, 1);

    public static When False(string parameter) => Is(parameter, 0);

    public static When Is(string parameter, int value) => new([new Test(parameter, value, IsTrigger: false)]);

    public When And(When other) => new([.. Tests, .. other.Tests]);

    internal readonly record struct Test(string Parameter, int Value, bool IsTrigger);
}
