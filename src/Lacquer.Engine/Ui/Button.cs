namespace Lacquer.Engine.Ui;

/// <summary>A pressable control: <see cref="OnClick"/> is raised when a press is released over it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    /// <summary>The screen's main button (PLAY, NEXT, Collect, Close …): Space and Enter press the top-most reachable one.</summary>
    public bool IsMainAction { get; set; }

    /// <summary>A player's click; ignored while the button is still settling after it appeared.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (IsSettled) Press();
    }

    /// <summary>Clicks the button from code (a bot, a shortcut); does nothing while it is not interactable.</summary>
    public void Press()
    {
        if (IsInteractable) OnClick?.Invoke();
    }
}
