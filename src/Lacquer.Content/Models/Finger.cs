namespace Lacquer.Content.Models;

/// <summary>The five fingers, in the order the nails are listed everywhere (thumb first).</summary>
public enum Finger { Thumb, Index, Middle, Ring, Pinky }
