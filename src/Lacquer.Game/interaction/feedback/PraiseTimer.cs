namespace Lacquer.Game.Interaction.Feedback;

/// <summary>
/// A tool's "react every few seconds of work" clock: due on the first working frame after <see cref="Reset"/>,
/// then once every interval of work (idle time does not count).
/// </summary>
public struct PraiseTimer
{
    /// <summary>Seconds of work since the last reaction.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds of work the next reaction waits for; 0 means at once.</summary>
    public float Wait { get; private set; }

    /// <summary>Counts <paramref name="seconds"/> of work; true when a reaction is due, after which the next one waits <paramref name="interval"/>.</summary>
    public bool Tick(float seconds, float interval)
    {
        Elapsed += seconds;
        if (Elapsed < Wait) return false;
        Elapsed = 0f;
        Wait = interval;
        return true;
    }

    /// <summary>The next working frame reacts at once.</summary>
    public void Reset() => Elapsed = Wait = 0f;

    /// <summary>Counts the current wait from the start again.</summary>
    public void Restart() => Elapsed = 0f;
}
