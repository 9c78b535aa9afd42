/*
 * Queues advert requests and answers each with a seeded random draw. Load adds a request,
 * AfterUpdate has AdvanceLoads count it down each frame, and the outcome goes into _ready, which
 * Show checks and clears.
 */
namespace Lacquer.Services.Ads;

// Loading adverts: each request reports loaded or failed after the load delay.
public sealed partial class LocalAdNetwork
{
    private readonly List<PendingLoad> _loads = new();

    private sealed class PendingLoad(AdFormat format, string adUnit, double remaining)
    {
        public AdFormat Format { get; } = format;
        public string AdUnit { get; } = adUnit;
        public double Remaining { get; set; } = remaining;
    }

    /// <summary>Requests still waiting for their answer.</summary>
    public int PendingLoads => _loads.Count;

    public void Load(AdFormat format, string adUnit)
    {
        // A unit already waiting keeps its first countdown; the repeat request gets no answer of
        // its own.
        foreach (var load in _loads)
            if (load.AdUnit == adUnit) return;
        _loads.Add(new PendingLoad(format, adUnit, Math.Max(0, LoadDelaySeconds)));
    }

    public bool IsReady(string adUnit) => _ready.TryGetValue(adUnit, out var ready) && ready;

    private void AdvanceLoads(double dt)
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            load.Remaining -= dt;
            if (load.Remaining > 0) continue;
            // Removed before the event is raised, so a handler can call Load for this unit again;
            // stepping back avoids skipping the entry that shifts down.
            _loads.RemoveAt(i--);
            if (_fill.NextDouble() < FillRate)
            {
                _ready[load.AdUnit] = true;
                OnAdLoaded?.Invoke(load.Format, load.AdUnit);
            }
            else
            {
                _ready[load.AdUnit] = false;
                OnAdLoadFailed?.Invoke(load.Format, load.AdUnit, "no fill");
            }
        }
    }
}
