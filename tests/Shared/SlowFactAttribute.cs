namespace Lacquer.Tests.Shared;

/// <summary>A test that takes a minute or more (whole programs or many levels played): only with LACQUER_SLOW_TESTS=1.</summary>
public sealed class SlowFactAttribute : Xunit.FactAttribute
{
    public const string Variable = "LACQUER_SLOW_TESTS";

    public SlowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") Skip = $"takes a minute or more: set {Variable}=1 to run it";
    }
}
