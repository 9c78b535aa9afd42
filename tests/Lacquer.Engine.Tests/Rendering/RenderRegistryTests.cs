using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void ACaptureTheHostServedIsNotOverwrittenWithTheBackground()
    {
        using var host = new GameHost();
        host.World.Logger.EchoToStandardError = false;
        var camera = host.World.Create("Camera").AddComponent<Camera>();
        var target = new Texture2D(2, 2, new Color32(0, 0, 0));
        var capture = camera.CaptureTo(target);
        host.Step();

        // What a drawing host does after the frame: write the picture, take the request off the list, complete it.
        var registry = RenderRegistry.Of(host.World);
        target.Fill(new Color32(0, 255, 0));
        registry.RemoveCapture(capture);
        capture.Complete();
        host.Step();
        host.Step();

        Assert.Empty(registry.PendingCaptures);
        Assert.Equal(new Color32(0, 255, 0), target.GetPixel(1, 1));
    }
}
