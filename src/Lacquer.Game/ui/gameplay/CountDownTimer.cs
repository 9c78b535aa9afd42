using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Counts whole seconds down in a label ("m:ss") and calls <see cref="OnCountDownCompleted"/> once at zero.</summary>
public sealed class CountDownTimer : Component
{
    public Text? label;

    private float _remaining;
    private bool _running;
    private int _shownSeconds = -1;

    public event Action? OnCountDownCompleted;

    public float Remaining => _remaining;

    public bool IsRunning => _running;

    /// <summary>Sets the time left without starting; a negative or NaN time counts as 0.</summary>
    public void Initialise(float seconds)
    {
        _remaining = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
        _running = false;
        ShowTime();
    }

    public void StartTimer() => _running = true;

    public void StopTimer() => _running = false;

    protected override void Update()
    {
        if (!_running) return;
        _remaining = MathF.Max(0f, _remaining - World.Time.DeltaTime);
        ShowTime();
        if (_remaining > 0f) return;
        _running = false;
        OnCountDownCompleted?.Invoke();
    }

    private void ShowTime()
    {
        int seconds = (int)MathF.Ceiling(_remaining);
        if (seconds == _shownSeconds || label == null) return;
        _shownSeconds = seconds;
        label.Value = $"{seconds / 60}:{seconds % 60:00}";
    }
}
