using Lacquer.Content.Audio;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Audio;

/// <summary>The gameplay scene's sound manager, from the shipped sound table, with the salon music.</summary>
public static class SoundScenePart
{
    public static void AddTo(Scene scene) => SoundManager.CreateIn(scene, SoundCatalogue.Shipped, playlistMode: false, SoundNames.MusicSalon);
}
