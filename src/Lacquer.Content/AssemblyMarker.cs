/*
 * An empty type that code inside this assembly can name to get hold of the assembly.
 */
namespace Lacquer.Content;
internal static class AssemblyMarker { }
