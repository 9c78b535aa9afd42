namespace Lacquer.Desktop.Tests;

/// <summary>A test that runs the program dozens of times (about a minute): only with LACQUER_SLOW_TESTS=1.</summary>
public sealed class SlowFactAttribute : FactAttribute
{
    public const string Variable = "LACQUER_SLOW_TESTS";

    public SlowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") Skip = $"runs the program dozens of times: set {Variable}=1 to run it";
    }
}
