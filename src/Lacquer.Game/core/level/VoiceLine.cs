using Lacquer.Engine.Audio;

namespace Lacquer.Game.Core.Level;

/// <summary>A praise or scolding line: its clip and the text shown while it plays.</summary>
public sealed class VoiceLine
{
    public string voiceOverText = "";
    public AudioClip? voiceOverClip;
}
