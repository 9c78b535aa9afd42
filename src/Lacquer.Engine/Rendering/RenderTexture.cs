namespace Lacquer.Engine.Rendering;

/// <summary>
/// A texture on the GPU that a camera draws into (set it as <see cref="Camera.TargetTexture"/>); materials and UI
/// images may show it. Its pixels live only on the host; copy them out with <see cref="Camera.CaptureTo"/>.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) : base(width, height) { }
}
