/*
 * Throws a fixed pool of rectangles into the air and hides them when their time is up. Awake
 * creates the pieces once, inactive, and keeps them in _pieces, so it has to run before Burst,
 * which only resets and shows them. Burst sets _age to zero; Update then moves the pieces until
 * _age reaches Lifetime, hides them and makes _age negative again. Time is unscaled, so slowing or
 * pausing game time does not hold a burst up.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Reward;

/// <summary>A burst of paper confetti over an interface element: pieces fly up and out, tumble and fall away.</summary>
public sealed class UiConfetti : Component
{
    public const int PieceCount = 60;
    public const float Lifetime = 3.5f;
    private const float Gravity = -1400f;

    private static readonly Color[] Colors =
    {
        new(0.98f, 0.56f, 0.7f), new(0.62f, 0.87f, 0.78f), new(0.8f, 0.7f, 0.98f), new(1f, 0.84f, 0.4f), new(0.55f, 0.78f, 0.98f),
    };

    private struct Piece
    {
        public RectTransform Rect;
        public Vector2 Velocity;
        public float Spin;
    }

    private readonly Piece[] _pieces = new Piece[PieceCount];
    /// <summary>
    /// Seconds since the last burst; a negative value means idle and makes Update return at once.
    /// </summary>
    private float _age = -1f;

    /// <summary>True while a burst is in the air.</summary>
    public bool IsPlaying => _age >= 0f;

    protected override void Awake()
    {
        var random = World.Random;
        for (int i = 0; i < PieceCount; i++)
        {
            var go = World.Create("Confetti", Transform);
            var rect = RectTransform.Of(go);
            rect.SizeDelta = new Vector2(random.Range(18f, 30f), random.Range(30f, 48f));
            var image = go.AddComponent<Image>();
            image.Color = Colors[i % Colors.Length];
            image.CornerRadius = 6f;
            image.RaycastTarget = false;
            go.SetActive(false);
            _pieces[i].Rect = rect;
        }
    }

    /// <summary>Throws every piece from the element's centre.</summary>
    public void Burst()
    {
        var random = World.Random;
        for (int i = 0; i < PieceCount; i++)
        {
            // Taken by reference because Piece is a struct: a copy would lose the new velocity and
            // spin.
            ref var piece = ref _pieces[i];
            // Staying 0.15 radians (about 8.6 degrees) off the horizontal on both sides keeps the
            // sine positive, so every piece starts upwards, at no less than about 700 * 0.149 =
            // 105 units a second.
            float angle = random.Range(0.15f, MathF.PI - 0.15f);
            float speed = random.Range(700f, 1500f);
            piece.Velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed);
            piece.Spin = random.Range(-540f, 540f);
            piece.Rect.AnchoredPosition = Vector2.Zero;
            piece.Rect.GameObject.SetActive(true);
        }
        _age = 0f;
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        float dt = Time.UnscaledDeltaTime;
        _age += dt;
        bool over = _age >= Lifetime;
        for (int i = 0; i < PieceCount; i++)
        {
            ref var piece = ref _pieces[i];
            if (over)
            {
                piece.Rect.GameObject.SetActive(false);
                continue;
            }
            // Drag acts on X alone and gravity on Y alone: with dt = 0.02, X keeps 98.2% of its
            // speed and Y drops by 28.
            piece.Velocity = new Vector2(piece.Velocity.X * (1f - 0.9f * dt), piece.Velocity.Y + Gravity * dt);
            piece.Rect.AnchoredPosition += piece.Velocity * dt;
            piece.Rect.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Deg2Rad * piece.Spin * dt);
        }
        if (over) _age = -1f;
    }
}
