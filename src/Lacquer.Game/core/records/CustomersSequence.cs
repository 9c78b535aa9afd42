namespace Lacquer.Game.Core.Records;

/// <summary>An authored progression: entry i is level i + 1.</summary>
public sealed class CustomersSequence
{
    public string Name = "";
    public List<CustomerData> AllCustomersInSequence = new();

    public override string ToString() => $"progression {Name} ({AllCustomersInSequence.Count} levels)";
}
