using Lacquer.Engine.Audio;

namespace Lacquer.Game.Core.Level;

/// <summary>The sounds the level flow plays; the game's sound manager provides them.</summary>
public interface ILevelSounds
{
    /// <summary>Plays a one-off effect; null plays nothing.</summary>
    void Play(AudioClip? clip);

    /// <summary>Plays a praise or scolding line on the voice channel; null plays nothing.</summary>
    void PlayVoiceOver(AudioClip? clip);
}
