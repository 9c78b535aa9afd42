using System.Numerics;
using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Core.Save;

/// <summary>
/// A strip at the foot of the screen that says once, for a few seconds of real time, that the saved game could not
/// be opened and nothing of this session will be saved (the preferences are read-only). The splash and the gameplay
/// scene each hold one; the time shown carries over from one to the next, so the message is said once in all.
/// </summary>
public sealed class ReadOnlySaveNotice : Component
{
    public const float ShowSeconds = 8f;
    public const int SortingOrder = 90;

    private static readonly ConditionalWeakTable<GameWorld, StrongBox<float>> _shownSeconds = new();

    public GameObject? strip;

    public static void AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "SaveNoticeUi", SortingOrder);
        var notice = canvas.AddComponent<ReadOnlySaveNotice>();
        var strip = UiElements.Box(canvas, "Strip", new Vector2(0.5f, 0.05f), new Vector2(1000f, 120f));
        UiElements.Panel(strip, UiElements.Plum with { A = 0.9f }, cornerRadius: 30f, shadow: true);
        var text = LocalizedWidgets.Text(strip, "Text", "SAVES_READ_ONLY", new Vector2(0.5f, 0.5f), new Vector2(940f, 100f), 40f);
        text.Color = UiElements.Cream;
        strip.SetActive(false);
        notice.strip = strip;
    }

    protected override void Update()
    {
        if (strip == null || !World.Preferences.IsReadOnly) return;
        var shown = _shownSeconds.GetOrCreateValue(World);
        bool visible = shown.Value < ShowSeconds;
        if (strip.ActiveSelf != visible) strip.SetActive(visible);
        shown.Value += World.Time.UnscaledDeltaTime;
    }
}
