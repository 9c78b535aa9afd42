using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Economy;

// Flying coins: from a start rectangle to the coin counter (worth 10 each) or to the rush-hour counter (worth 0).
public sealed partial class EconomyManager
{
    public const int CoinWorth = 10;
    public const float MinFlightSeconds = 0.8f;
    public const float MaxFlightSeconds = 1.2f;
    public const float CoinSoundDelay = 0.9f;
    public const float CoinSize = 64f;

    // Coins leave from a small handful around the start, not one point.
    private const float StartScatter = 45f;

    private static readonly Color CoinGold = new(0.96f, 0.7f, 0.18f);
    private static readonly Color CoinFace = new(1f, 0.86f, 0.38f);

    /// <summary>Credits amount / 10 coins of 10 (the rest below 10 is not paid) and flies them from "ClaimPoint".</summary>
    public void AddCoinsThroughCoinAnimation(int amount) => AddCoinsThroughCoinAnimation(amount, TaggedRect(GameConstants.GameTags.ClaimPoint));

    public void AddCoinsThroughCoinAnimation(int amount, RectTransform? start) => SpawnCoinsAndMoveTowardsTarget(start, amount / CoinWorth);

    public void SpawnCoinsAndMoveTowardsTarget(int quantity) => SpawnCoinsAndMoveTowardsTarget(TaggedRect(GameConstants.GameTags.ClaimPoint), quantity);

    /// <summary>Credits quantity × 10 coins now; the flying images only move the counter label.</summary>
    public void SpawnCoinsAndMoveTowardsTarget(RectTransform? start, int quantity)
    {
        if (quantity <= 0) return;
        int value = quantity * CoinWorth;
        Coins = StoredCount.Add(Coins, value);
        var destination = TaggedRect(GameConstants.GameTags.CoinDestination);
        if (destination == null)
        {
            Log.Warning("no \"CoinDestination\" on screen: coins credited without flying");
            return;
        }
        CoinsInFlight += value;
        Fly(start, destination, quantity, CoinWorth);
    }

    /// <summary>Flies coins worth nothing to the rush-hour counter, which counts its own coins.</summary>
    public void SpawnCoinsAndMoveTowardsTargetRushHour(RectTransform? start, int quantity)
    {
        if (quantity <= 0) return;
        var destination = TaggedRect(GameConstants.GameTags.RushCoin);
        if (destination == null) return;
        Fly(start, destination, quantity, 0);
    }

    /// <summary>A flying coin of this value reached the counter or was removed on the way.</summary>
    internal void CoinLanded(int value) => CoinsInFlight = Math.Max(0, CoinsInFlight - value);

    private void Fly(RectTransform? start, RectTransform destination, int quantity, int value)
    {
        if (coinTrackParent == null) LookUpCoinTrack();
        var parent = coinTrackParent;
        if (parent == null)
        {
            // Nowhere to draw them: a coin that cannot fly has landed.
            CoinLanded(quantity * value);
            return;
        }
        var template = coin2dTemplate ??= MakeCoinTemplate();
        var from = start != null ? PointIn(parent, start) : Vector2.Zero;
        var to = PointIn(parent, destination);
        for (int i = 0; i < quantity; i++)
        {
            var coin = World.Instantiate(template, parent.Transform);
            coin.Transform.LocalRotation = Quaternion.Identity;
            var mover = coin.GetComponent<CoinMovementSystem>() ?? coin.AddComponent<CoinMovementSystem>();
            mover.SetCoinValueToAdded(value);
            var scatter = new Vector2(World.Random.Range(-StartScatter, StartScatter), World.Random.Range(-StartScatter, StartScatter));
            mover.MoveTowards(from + scatter, to, World.Random.Range(MinFlightSeconds, MaxFlightSeconds));
        }
        Invoke(PlayCoinSound, CoinSoundDelay, nameof(PlayCoinSound));
    }

    private void PlayCoinSound() => SoundManager.Play(coinsSoundEffect, oneShot: true);

    private RectTransform? TaggedRect(string tag) => World.FindWithTag(tag) is { } go ? RectTransform.Of(go) : null;

    // The centre of a rectangle as an anchored position of a child centred in the parent.
    private static Vector2 PointIn(RectTransform parent, RectTransform rect)
    {
        var screen = rect.LocalToScreen(rect.Rect.Center);
        return parent.ScreenToLocal(screen, out var local) ? local - parent.Rect.Center : rect.AnchoredPosition;
    }

    private static GameObject MakeCoinTemplate()
    {
        var template = GameObject.CreateTemplate("Coin2D");
        var rect = RectTransform.Of(template);
        rect.SizeDelta = new Vector2(CoinSize, CoinSize);
        var image = template.AddComponent<Image>();
        image.Color = CoinGold;
        image.CornerRadius = CoinSize / 2f;
        image.RaycastTarget = false;
        template.AddComponent<DropShadow>();
        // A paler face inside the rim reads as a coin rather than a dot.
        var face = GameObject.CreateTemplate("Face");
        face.Transform.SetParent(template.Transform, worldPositionStays: false);
        RectTransform.Of(face).SizeDelta = new Vector2(CoinSize * 0.68f, CoinSize * 0.68f);
        var faceImage = face.AddComponent<Image>();
        faceImage.Color = CoinFace;
        faceImage.CornerRadius = CoinSize * 0.34f;
        faceImage.RaycastTarget = false;
        template.AddComponent<CoinMovementSystem>();
        return template;
    }
}
