using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Reward;

/// <summary>
/// Coins springing out of an interface element while money is counted: each coin leaps up and out along an arc,
/// turns (its width narrows and widens) and shrinks away. The pattern is fixed, so a seeded run stays the same.
/// </summary>
public sealed class UiCoinBurst : Component
{
    public const int CoinCount = 16;
    public const float CoinSeconds = 0.9f;
    private const float Gravity = -2600f;
    private const float CoinSize = 76f;
    // The golden angle spreads the coins evenly however many have left.
    private const float GoldenAngle = 2.3999632f;

    private struct Coin
    {
        public RectTransform Rect;
        public Vector2 Velocity;
        public float Start;
    }

    private readonly Coin[] _coins = new Coin[CoinCount];
    private float _age = -1f;
    private float _spread;

    /// <summary>True while coins are in the air.</summary>
    public bool IsPlaying => _age >= 0f;

    protected override void Awake()
    {
        for (int i = 0; i < CoinCount; i++)
        {
            var go = World.Create("BurstCoin", Transform);
            var rect = RectTransform.Of(go);
            rect.SizeDelta = new Vector2(CoinSize, CoinSize);
            var image = go.AddComponent<Image>();
            image.Sprite = UiIcons.Coin;
            image.RaycastTarget = false;
            go.SetActive(false);
            _coins[i].Rect = rect;
        }
    }

    /// <summary>Lets the coins go one after another over <paramref name="seconds"/> (all at once for 0).</summary>
    public void Play(float seconds)
    {
        _spread = MathF.Max(0f, seconds);
        for (int i = 0; i < CoinCount; i++)
        {
            ref var coin = ref _coins[i];
            // Upward, within 30° either side of straight up, faster toward the middle.
            float side = MathF.Sin(i * GoldenAngle);
            float angle = MathF.PI / 2f + side * 0.52f;
            float speed = 800f + 300f * (1f - MathF.Abs(side));
            coin.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            coin.Start = _spread * i / CoinCount;
            coin.Rect.AnchoredPosition = Vector2.Zero;
            coin.Rect.GameObject.SetActive(false);
        }
        _age = 0f;
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        _age += Time.UnscaledDeltaTime;
        bool over = _age >= _spread + CoinSeconds;
        for (int i = 0; i < CoinCount; i++)
        {
            ref var coin = ref _coins[i];
            float t = _age - coin.Start;
            bool flying = !over && t >= 0f && t < CoinSeconds;
            var go = coin.Rect.GameObject;
            if (go.ActiveSelf != flying) go.SetActive(flying);
            if (!flying) continue;
            coin.Rect.AnchoredPosition = coin.Velocity * t + new Vector2(0f, 0.5f * Gravity * t * t);
            float age = t / CoinSeconds;
            float shrink = 1f - 0.7f * age * age;
            float turn = 0.35f + 0.65f * MathF.Abs(MathF.Cos(t * 9f + i));
            coin.Rect.Transform.LocalScale = new Vector3(shrink * turn, shrink, 1f);
        }
        if (over) _age = -1f;
    }
}
