using System.Runtime.InteropServices;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Diagnostics;
using Raylib_cs;

namespace Lacquer.Desktop.Audio;

/// <summary>
/// Every sound the library loads goes through here and is unloaded here: decoded sounds are kept per clip
/// until <see cref="Dispose"/>; music streams are opened per voice and closed when the voice ends.
/// </summary>
internal sealed class RaylibSoundCache : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> _failed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Music> _openStreams = new();

    /// <summary>The decoded sound of a clip, loaded on first use; false (logged once) when it cannot be read.</summary>
    public bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (_sounds.TryGetValue(clip, out sound)) return true;
        if (_failed.Contains(clip)) return false;
        sound = clip.FilePath != null ? Raylib.LoadSound(clip.FilePath) : FromSamples(clip);
        if (!Raylib.IsSoundValid(sound))
        {
            Fail(clip);
            return false;
        }
        _sounds[clip] = sound;
        return true;
    }

    public Sound OpenAlias(Sound sound) => Raylib.LoadSoundAlias(sound);

    public void CloseAlias(Sound alias)
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    public bool TryOpenStream(AudioClip clip, out Music music)
    {
        music = default;
        if (clip.FilePath == null || _failed.Contains(clip)) return false;
        music = Raylib.LoadMusicStream(clip.FilePath);
        if (!Raylib.IsMusicValid(music))
        {
            Fail(clip);
            return false;
        }
        _openStreams.Add(music);
        return true;
    }

    public void CloseStream(Music music)
    {
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        for (int i = 0; i < _openStreams.Count; i++)
        {
            if (!SameStream(_openStreams[i], music)) continue;
            _openStreams.RemoveAt(i);
            break;
        }
    }

    public void Dispose()
    {
        foreach (var music in _openStreams.ToArray()) CloseStream(music);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private void Fail(AudioClip clip)
    {
        _failed.Add(clip);
        Log.Warning($"sound '{clip.Name}' cannot be loaded from {clip.FilePath ?? "its samples"}");
    }

    private static unsafe bool SameStream(Music a, Music b) => a.Stream.Buffer == b.Stream.Buffer;

    private static unsafe Sound FromSamples(AudioClip clip)
    {
        var samples = clip.Samples!;
        var handle = GCHandle.Alloc(samples, GCHandleType.Pinned);
        try
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = (void*)handle.AddrOfPinnedObject(),
            };
            // The library copies the samples into its own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
        finally { handle.Free(); }
    }
}
