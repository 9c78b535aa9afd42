/*
 * Opens on the hub's OnShowRateUsScreen event and waits for a star press. SetStars lights the
 * stars, then either opens the store page and hides at once, or shows the thank-you card and hides
 * after a delay.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Consent;

/// <summary>The rate-us pop-up: four or five stars open the store page, fewer get a thank-you.</summary>
public sealed class RateUsUiPanel : UiScreen
{
    public const float ThankYouSeconds = 2f;
    private static readonly Color Lit = new(0.98f, 0.78f, 0.3f);
    private static readonly Color Unlit = new(0.85f, 0.82f, 0.85f);

    public Image[] stars = Array.Empty<Image>();
    public GameObject? popUp, thankYou;

    private UiManager? _hub;

    protected override void OnEnable()
    {
        // Kept in a field so that OnDisable unsubscribes from the same hub it subscribed to.
        _hub = UiManager.Instance;
        _hub.OnShowRateUsScreen += ShowRateUsScreen;
    }

    protected override void OnDisable()
    {
        if (_hub != null) _hub.OnShowRateUsScreen -= ShowRateUsScreen;
        _hub = null;
    }

    public void ShowRateUsScreen()
    {
        // Stored as soon as the pop-up is shown, whether or not the player then picks a star.
        World.Preferences.Store(PreferenceKeys.ShowRateUs, 1);
        // Clears the stars and card states left by an earlier showing.
        SetLit(0);
        popUp?.SetActive(true);
        thankYou?.SetActive(false);
        Show();
    }

    public void SetStars(int count)
    {
        ButtonFeedback.Play();
        SetLit(count);
        popUp?.SetActive(false);
        // Three stars light indexes 0 to 2 and lead to the thank-you; four go to the store.
        if (count > 3)
        {
            SafeLinks.OpenStorePage(World);
            // The whole screen goes, or it would keep catching the pointer.
            Hide();
            return;
        }
        thankYou?.SetActive(true);
        Invoke(CloseRateUs, ThankYouSeconds);
    }

    public void CloseRateUs() => Hide();

    private void SetLit(int count)
    {
        for (int i = 0; i < stars.Length; i++) stars[i].Color = i < count ? Lit : Unlit;
    }
}
