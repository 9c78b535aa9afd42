namespace Lacquer.Engine.Core;

/// <summary>Size of the view in pixels, set by the host. Screen coordinates start bottom-left, y up.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    public event Action<Screen>? OnResized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        OnResized?.Invoke(this);
    }
}
