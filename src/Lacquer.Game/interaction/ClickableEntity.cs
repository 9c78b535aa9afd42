using Lacquer.Engine.Core;
using Lacquer.Game.Core.Level;

namespace Lacquer.Game.Interaction;

/// <summary>A plain tappable object: a tap raises <see cref="OnClicked"/>.</summary>
public sealed class ClickableEntity : Component, IClickable
{
    public event Action? OnClicked;

    public void Clicked() => SafeEvents.Raise(nameof(OnClicked), OnClicked);
}
