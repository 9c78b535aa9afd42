namespace Lacquer.Game.Ui.Options;

/// <summary>A button that runs the action its panel bound to it.</summary>
public sealed class ActionUiButton : UiButton
{
    private Action? _actionUiButton;

    public void BindAction(Action action) => _actionUiButton = action;

    protected override void OnButtonClick() => _actionUiButton?.Invoke();
}
