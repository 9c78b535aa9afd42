namespace Lacquer.Game.Core.Records;

/// <summary>An authored progression: entry i is level i + 1.</summary>
public sealed class CustomersSequence
{
    public string Name { get; set; } = "";
    public List<CustomerData> AllCustomersInSequence { get; set; } = new();

    public override string ToString() => $"progression {Name} ({AllCustomersInSequence.Count} levels)";
}
