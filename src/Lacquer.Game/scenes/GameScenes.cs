namespace Lacquer.Game.Scenes;

/// <summary>The game's scenes, by name, in build-index order.</summary>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string Gameplay = "Gameplay";
}
