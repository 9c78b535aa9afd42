using System.Numerics;
using Lacquer.Content;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core.Level;

/// <summary>
/// The decoration or sprinkle offer after the last activity of a level with polish: opens it a second after the
/// last tool leaves, puts the chosen decoration on the nail and ends the level once when the offer closes.
/// </summary>
public sealed class OfferFlow
{
    public const float OfferDelay = 1f;
    public const float DecorationFlightDuration = 0.5f;
    public const float DecorationPunchDuration = 1f;

    /// <summary>Overshoot of the decoration's landing punch: towards 1.2 times unit scale and back.</summary>
    public static readonly Vector3 DecorationPunch = new(0.2f);

    private readonly GameManager _level;

    public OfferFlow(GameManager level) => _level = level;

    /// <summary>The decoration or sprinkle offer is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The decoration put on the nail, or null.</summary>
    public Engine.Core.GameObject? Decoration { get; set; }

    public NailDecorationDatabase? Decorations { get; set; }

    /// <summary>Opens the offer due after the last activity; false when none is due.</summary>
    public bool TryOpen()
    {
        if (OffersDecoration()) Open(nameof(GameManager.ShowDecorationUI), ShowDecorationPanel, UiManager.Instance.RaiseOnDecorationUIShow);
        else if (OffersSprinkles()) Open(nameof(GameManager.ShowSprinklesUI), ShowSprinklePanel, UiManager.Instance.RaiseOnSprinklesUIShow);
        else return false;
        return true;
    }

    /// <summary>Shows the decoration panel for a random decoration.</summary>
    public void ShowDecorationPanel()
    {
        var decorations = Decorations?.nailDecorations;
        if (decorations is not { Length: > 0 }) return;
        var decoration = decorations[_level.World.Random.Range(0, decorations.Length)];
        _level.GamePlayUiPanel?.ShowDecorationPanel(decoration);
    }

    public void ShowSprinklePanel() => _level.GamePlayUiPanel?.ShowSprinkleSelection();

    /// <summary>Spawns the chosen decoration and flies it onto the nail; an earlier one is replaced.</summary>
    public void PutDecorationOnNail(NailDecorationData decoration)
    {
        var template = TemplateCatalogue.Instance.Resolve(decoration.decorTemplatePath);
        if (template == null)
        {
            Log.Error($"decoration \"{decoration.ID}\" has no template at \"{decoration.decorTemplatePath}\"");
            return;
        }
        var world = _level.World;
        world.Destroy(Decoration);
        var spawned = world.Instantiate(template, Decorations?.spawnPos ?? Vector3.Zero, Quaternion.Identity);
        Decoration = spawned;
        spawned.Transform.MoveTo(decoration.nailPos, DecorationFlightDuration).SetEase(Ease.InOutExpo).OnComplete(() =>
        {
            spawned.Transform.PunchScale(DecorationPunch, DecorationPunchDuration);
            _level.PlayMenuClickHaptic();
        });
    }

    // Closing twice (or with no offer open) must not end the level twice.
    public void Close(Action announceHidden)
    {
        if (!IsOpen) return;
        IsOpen = false;
        announceHidden();
        UiManager.Instance.RaiseOnAllActivitiesFinished();
        _level.RaiseOnGameFinish();
    }

    /// <summary>Nothing of the previous level's offer may fire into the next one; its decoration goes after <paramref name="destroyDelay"/>.</summary>
    public void Clear(float destroyDelay)
    {
        _level.CancelInvoke(nameof(GameManager.ShowDecorationUI));
        _level.CancelInvoke(nameof(GameManager.ShowSprinklesUI));
        _level.World.Destroy(Decoration, destroyDelay);
        Decoration = null;
        IsOpen = false;
    }

    private void Open(string showName, Action show, Action announce)
    {
        IsOpen = true;
        _level.Invoke(show, OfferDelay, showName);
        announce();
        _level.Tools.GoOut();
    }

    private bool OffersDecoration() =>
        _level.currentCustomerNo >= _level.Settings.DecorationItemsMinLevel()
        && _level.customerData!.HasToolDataNamed(GameManager.NailPolishToolName)
        && Decorations is { nailDecorations.Length: > 0 };

    private bool OffersSprinkles() =>
        (_level.ToolUnlocks ?? EveryToolUnlocked.Instance).UnlockLevelOf(GameManager.NailSprinklesToolName) < _level.currentCustomerNo
        && _level.customerData!.HasToolDataNamed(GameManager.NailPolishToolName);
}
