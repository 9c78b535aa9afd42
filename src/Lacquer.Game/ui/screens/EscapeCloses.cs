using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Screens;

/// <summary>
/// Puts a dialogue on the back stack while it is shown, so Esc closes the top one the way its own close control
/// does. While that control is not offered yet (a skip button that appears after a wait), Esc leaves the dialogue open.
/// </summary>
public sealed class EscapeCloses : Component
{
    public Button? closeButton;

    public static EscapeCloses Add(GameObject dialogue, Button closeButton)
    {
        var escape = dialogue.AddComponent<EscapeCloses>();
        escape.closeButton = closeButton;
        return escape;
    }

    protected override void OnEnable() => UiSystem.Of(World).BackStack.Push(this, Close);

    protected override void OnDisable() => GameObject.World?.GetSystem<UiSystem>()?.BackStack.Remove(this);

    private void Close()
    {
        if (closeButton != null && closeButton.IsInteractable) closeButton.Press();
        // The press may have closed something else and left this dialogue up; it stays on the stack while shown.
        if (IsActiveAndEnabled) UiSystem.Of(World).BackStack.Push(this, Close);
    }
}
