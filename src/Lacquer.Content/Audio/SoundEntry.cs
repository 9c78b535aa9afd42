using Lacquer.Engine.Audio;

namespace Lacquer.Content.Audio;

public enum SoundKind { Effect, Loop, Music, Voice }

/// <summary>One row of the sound table: the clip, and for a spoken line its text and group.</summary>
public sealed record SoundEntry(string Name, SoundKind Kind, AudioClip Clip, string Text, string Group);
