using System.Numerics;
using Lacquer.Content;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core;

// The decoration or sprinkle offer after the last activity, and the end of the level.
public sealed partial class GameManager
{
    public const float OfferDelay = 1f;
    public const float DecorationFlightDuration = 0.5f;
    public const float DecorationPunchDuration = 1f;

    /// <summary>Overshoot of the decoration's landing punch: towards 1.2 times unit scale and back.</summary>
    public static readonly Vector3 DecorationPunch = new(0.2f);

    /// <summary>Shows the decoration panel for a random decoration.</summary>
    public void ShowDecorationUI()
    {
        var decorations = nailDecorationDatabase?.nailDecorations;
        if (decorations is not { Length: > 0 }) return;
        var decoration = decorations[World.Random.Range(0, decorations.Length)];
        GamePlayUiPanel?.ShowDecorationPanel(decoration);
    }

    public void ShowSprinklesUI() => GamePlayUiPanel?.ShowSprinkleSelection();

    /// <summary>Spawns the chosen decoration and flies it onto the nail; an earlier one is replaced.</summary>
    public void PutDecorationOnNail(NailDecorationData decoration)
    {
        var template = TemplateCatalogue.Instance.Resolve(decoration.decorTemplatePath);
        if (template == null)
        {
            Log.Error($"decoration \"{decoration.ID}\" has no template at \"{decoration.decorTemplatePath}\"");
            return;
        }
        World.Destroy(nailDecorationSpawned);
        var spawned = World.Instantiate(template, nailDecorationDatabase?.spawnPos ?? Vector3.Zero, Quaternion.Identity);
        nailDecorationSpawned = spawned;
        spawned.Transform.MoveTo(decoration.nailPos, DecorationFlightDuration).SetEase(Ease.InOutExpo).OnComplete(() =>
        {
            spawned.Transform.PunchScale(DecorationPunch, DecorationPunchDuration);
            PlayMenuClickHaptic();
        });
    }

    public void OnDecorationUiOff() => CloseOffer(UiManager.Instance.RaiseOnDecorationUIHide);

    public void OnSprinklesUiOff() => CloseOffer(UiManager.Instance.RaiseOnSprinklesUIHide);

    private void OpenOffer(string showName, Action show, Action announce)
    {
        _offerOpen = true;
        Invoke(show, OfferDelay, showName);
        announce();
        MakeToolGoOutsideScreen(last: false);
    }

    // Closing twice (or with no offer open) must not end the level twice.
    private void CloseOffer(Action announceHidden)
    {
        if (!_offerOpen) return;
        _offerOpen = false;
        announceHidden();
        UiManager.Instance.RaiseOnAllActivitiesFinished();
        RaiseOnGameFinish();
    }

    /// <summary>The level is over: the reward screen follows after <see cref="levelCompleteUIDelay"/> seconds.</summary>
    private void GameComplete()
    {
        _isCameraFocused = false;
        if (IsInvoking(nameof(ShowCompleteUI))) return;
        Invoke(ShowCompleteUI, levelCompleteUIDelay);
    }

    private void ShowCompleteUI() => UiManager.Instance.RaiseOnLevelComplete(currentCustomerNo);
}
