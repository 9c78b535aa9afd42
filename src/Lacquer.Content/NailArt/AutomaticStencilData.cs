using Lacquer.Engine.Meshes;

namespace Lacquer.Content.NailArt;

/// <summary>The two source meshes of one stencil: the negative (openings) and the positive (sheet), whose name the stencil takes.</summary>
public sealed record AutomaticStencilData(Mesh negativeMesh, Mesh positiveMesh);
