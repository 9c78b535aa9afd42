namespace Lacquer.Game.Interaction;

/// <summary>An object that reacts to a tap.</summary>
public interface IClickable
{
    void Clicked();
}
