/*
 * Holds an empty internal type in the Lacquer.Game namespace, without any behaviour.
 */
namespace Lacquer.Game;
internal static class AssemblyMarker { }
