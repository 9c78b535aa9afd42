using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Ui;
using Lacquer.Game.Activities.Cutting;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.GameplayUi;

public class HandViewLayoutTests
{
    // Where the hand close-up frames the fingers and the thumb, as shares of the window (left, bottom, right, top;
    // origin bottom left): in portrait the fingers fill the table above its front edge and the thumb reaches out to
    // the top right; on a wide window the whole hand stands in the middle above the table's edge.
    public static TheoryData<int, int, float[], float[]> Windows => new()
    {
        { 540, 960, new[] { 0f, 0.35f, 0.78f, 1f }, new[] { 0.6f, 0.6f, 1f, 1f } },
        { 1280, 720, new[] { 0.2f, 0.34f, 0.8f, 1f }, new[] { 0.2f, 0.34f, 0.8f, 1f } },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_order_card_the_cut_button_and_the_shape_cards_stay_off_the_hand(int width, int height, float[] fingers, float[] thumb)
    {
        using var host = new GameHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        host.World.Logger.EchoToStandardError = false;
        var scene = host.World.Scenes.Active;
        var panel = GameplayUiBuilder.Build(scene);
        var bar = AccuracyBarUi.Create(scene);
        panel.topPanel!.SetActive(true);
        panel.orderPreviewPanel!.panel!.SetActive(true);
        panel.orderPreviewPanel.panel.Transform.LocalScale = Vector3.One;
        panel.nailCutterUI!.SetActive(true);
        panel.nailShapeSelctionUi!.GameObject.SetActive(true);
        host.Step();

        UiRect Share(float[] r) => UiRect.FromMinMax(new Vector2(r[0] * width, r[1] * height), new Vector2(r[2] * width, r[3] * height));
        var screen = new UiRect(0f, 0f, width, height);
        var card = RectTransform.Of(panel.orderPreviewPanel.panel).ScreenRect;
        var cut = bar.cutButton!.RectTransform.ScreenRect;
        var shapes = RectTransform.Of(panel.nailShapeSelctionUi.GameObject).ScreenRect;
        foreach (var (name, rect) in new[] { ("order card", card), ("cut button", cut), ("shape cards", shapes) })
        {
            Assert.False(Overlaps(rect, Share(fingers)), $"{name} {rect} covers the fingers {Share(fingers)}");
            Assert.False(Overlaps(rect, Share(thumb)), $"{name} {rect} covers the thumb {Share(thumb)}");
            Assert.True(Inside(rect, screen), $"{name} {rect} runs off the {width}x{height} window");
        }
        Assert.False(Overlaps(cut, RectTransform.Of(panel.nailCutterUI).ScreenRect), "the cut button lies on its own card");
        // The card only shows the order: a finger on it still reaches the tools on the hand.
        Assert.Null(UiSystem.Of(host.World).Raycast(card.Center));
    }

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
