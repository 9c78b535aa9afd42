namespace Lacquer.Game.Core;

/// <summary>The mesh layers of one nail.</summary>
public enum NailLayer
{
    PaintableBase = 0,
    RemovableBase = 1,
    FilingLayer = 2,
    CuttingLayer = 3,
    MarkingLayer = 4,
    DummyNail = 5,
    CuticleLayer = 6,
    WornOffPolishLayer = 7,
    BufferBase = 8,
}
