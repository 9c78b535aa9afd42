using Lacquer.Engine.Core;

namespace Lacquer.Engine.Ui;

/// <summary>Setters of what the layout pass reads: a new value tells the pass to run again.</summary>
internal static class LayoutInput
{
    public static void Set<T>(Component owner, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        // A component not enabled now is not laid out; enabling it calls for a layout anyway.
        if (owner.IsActiveAndEnabled) owner.MarkLayoutStale();
    }
}
