/*
 * Ends a decoration offer and supplies the banner and button helpers that opening one also uses.
 * Hide runs on its own timer rather than waiting for the tweens: the 0.5 s banner slide and the
 * 0.5 s shrink after it add up to the 1 s HideDelay.
 */
using System.Numerics;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core;

namespace Lacquer.Game.Ui.Options;

// Leaving: the banner slides back, the card shrinks, and the panel hides (which ends the offer) a second later.
public sealed partial class DecorationPanel
{
    private void Close(bool putOnNail)
    {
        _answered = true;
        // A button reveal still pending from Initialize would otherwise bring back a button after
        // the answer.
        CancelInvoke("ShowGetButton");
        CancelInvoke("ShowLoseButton");
        ShowButtons(false);
        // Kept in a local because the slide's callback reads it later.
        var decoration = _nailDecorationData;
        SlideBanner(bannerInitialPos, () =>
        {
            topPanel?.ScaleTo(Vector3.Zero, SlideSeconds).SetEase(Ease.Spring);
            if (putOnNail && decoration != null) GameManager.InstanceIfAny?.PutDecorationOnNail(decoration);
        });
        Invoke(Hide, HideDelay, nameof(Hide));
    }

    private void Hide()
    {
        if (_gamePlayUiPanel != null) _gamePlayUiPanel.ToggleDecorationUI(false);
        else
        {
            GameObject.SetActive(false);
            GameManager.InstanceIfAny?.OnDecorationUiOff();
        }
    }

    private void ShowButtons(bool on)
    {
        getItBtn?.GameObject.SetActive(on);
        loseItBtn?.GameObject.SetActive(on);
    }

    private void SlideBanner(Vector2 to, Action then)
    {
        if (banner == null)
        {
            then();
            return;
        }
        var rect = banner;
        // Two slides must not drive the banner's position together.
        Tweens.KillByTarget(rect);
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, SlideSeconds).SetEase(Ease.InOutExpo).SetTarget(rect).OnComplete(then);
    }
}
