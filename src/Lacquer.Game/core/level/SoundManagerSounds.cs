using Lacquer.Engine.Audio;
using Lacquer.Game.Audio;

namespace Lacquer.Game.Core.Level;

/// <summary>The level's sounds through the game's sound manager.</summary>
public sealed class SoundManagerSounds : ILevelSounds
{
    public static readonly SoundManagerSounds Instance = new();

    public void Play(AudioClip? clip) => SoundManager.Play(clip);

    public void PlayVoiceOver(AudioClip? clip) => SoundManager.PlayVoiceOver(clip);
}
