using Lacquer.Content.Audio;
using Lacquer.Engine.Audio;

namespace Lacquer.Game.Audio;

/// <summary>A spoken line: the clip and the text shown while it plays.</summary>
public sealed class VoiceOver
{
    public string voiceOverText = "";
    public AudioClip? voiceOverClip;

    /// <summary>The lines of one group of the sound table (<see cref="SoundNames.Praise"/> or <see cref="SoundNames.Scold"/>).</summary>
    public static VoiceOver[] FromCatalogue(SoundCatalogue catalogue, string group)
    {
        var entries = catalogue.VoiceLines(group);
        var lines = new VoiceOver[entries.Count];
        for (int i = 0; i < lines.Length; i++) lines[i] = new VoiceOver { voiceOverText = entries[i].Text, voiceOverClip = entries[i].Clip };
        return lines;
    }
}
