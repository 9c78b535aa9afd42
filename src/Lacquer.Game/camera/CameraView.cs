namespace Lacquer.Game.Cameras;

/// <summary>The places the gameplay camera rests at.</summary>
public enum CameraView
{
    /// <summary>The salon from the player's side: the customer arriving, the main menu over it, the reward screen.</summary>
    Customer,
    /// <summary>The customer's nails on the manicure table.</summary>
    Hand,
    /// <summary>The back of the working hand, for hair trimming.</summary>
    Palm,
    /// <summary>The overview of the salon for rush hour.</summary>
    Manager,
}
