namespace Lacquer.Game.Interaction;

/// <summary>An object a press can pick up.</summary>
public interface IPickable
{
    bool IsPicked { get; set; }
    bool IsMoving { get; set; }
    void PickUp();
}
