/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Lacquer.Services;
internal static class AssemblyMarker { }
