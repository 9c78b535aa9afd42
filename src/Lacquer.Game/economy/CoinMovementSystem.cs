using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Economy;

/// <summary>
/// One flying coin: it travels from its start to the coin counter along a gentle arc, easing in, then hides and is
/// removed a second later. Its value is already in the wallet; landing only lets the counter label catch up.
/// </summary>
public sealed class CoinMovementSystem : Component
{
    public const float DestroyDelayAfterLanding = 1f;

    // How far the arc bows out, as a share of the flight's length.
    private const float ArcBow = 0.25f;

    private Vector2 _startPoint;
    private Vector2 _destination;
    private Vector2 _control;
    private int _coinValue;
    private bool _landed;

    public int CoinValue => _coinValue;

    public bool HasLanded => _landed;

    public void SetCoinValueToAdded(int value) => _coinValue = value;

    /// <summary>Starts the flight between two anchored positions of the coin's parent, over <paramref name="duration"/> seconds of game time.</summary>
    public void MoveTowards(Vector2 from, Vector2 to, float duration)
    {
        _startPoint = from;
        _destination = to;
        var path = to - from;
        var side = World.Random.Value < 0.5f ? -1f : 1f;
        _control = (from + to) * 0.5f + new Vector2(-path.Y, path.X) * (ArcBow * side);
        var rect = RectTransform.Of(GameObject);
        rect.AnchoredPosition = from;
        float progress = 0f;
        Tweens.To(() => progress, p => { progress = p; rect.AnchoredPosition = PointAt(p); }, 1f, duration)
            .SetEase(Ease.InSine)
            .SetTarget(Transform)
            .OnComplete(Land);
    }

    private Vector2 PointAt(float t)
    {
        float u = 1f - t;
        return u * u * _startPoint + 2f * u * t * _control + t * t * _destination;
    }

    private void Land()
    {
        if (_landed) return;
        _landed = true;
        GameObject.SetActive(false);
        EconomyManager.InstanceIfAny?.CoinLanded(_coinValue);
        World.Destroy(GameObject, DestroyDelayAfterLanding);
    }

    // A coin removed on its way (the scene ended) counts as landed, so the label never stays behind the wallet.
    protected override void OnDestroy()
    {
        if (_landed) return;
        _landed = true;
        EconomyManager.InstanceIfAny?.CoinLanded(_coinValue);
    }
}
