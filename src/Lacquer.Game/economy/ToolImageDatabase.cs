/*
 * Keeps tool thumbnail entries in a public list and finds them by an in-order, case-sensitive
 * scan; without a match it returns null.
 */
namespace Lacquer.Game.Economy;

/// <summary>The tools' thumbnails by identifier.</summary>
public sealed class ToolImageDatabase
{
    public List<ToolReferenceData> toolReferencesData = new();

    public ToolReferenceData? Find(string identifier)
    {
        foreach (var reference in toolReferencesData)
            if (string.Equals(reference.identifier, identifier, StringComparison.Ordinal)) return reference;
        return null;
    }
}
