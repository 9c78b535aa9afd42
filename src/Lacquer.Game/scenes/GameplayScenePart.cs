using Lacquer.Engine.Core;

namespace Lacquer.Game.Scenes;

/// <summary>One area's objects in the gameplay scene, added by <see cref="Build"/> while the scene is being built.</summary>
public sealed record GameplayScenePart(string Name, Action<Scene> Build);
