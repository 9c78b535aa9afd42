using Lacquer.Engine.Core;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The recommendation glow behind a choice button.</summary>
public sealed class ChoiceGlow : Component
{
    public GameObject? glow;

    public void Show(bool on) => glow?.SetActive(on);

    public bool IsShown => glow is { ActiveSelf: true };
}
