using Lacquer.Engine.Core;

namespace Lacquer.Game.Core.Level;

/// <summary>Marks where the nail set sits inside a customer model.</summary>
public sealed class NailSpawnPoint : Component
{
}
