/*
 * Gives the camera tests a running level with shortcuts to the parts they look at. The constructor
 * builds the level flow, adds the camera part to its active scene and steps the host once before a
 * test acts. Tests then raise events through Flow, advance time with Seconds and check with
 * AssertAt and AssertSame. The rig owns the flow, so disposing the rig ends the level.
 */
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Cameras;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.Cameras;

/// <summary>The gameplay camera rig added to a headless level, counting the arrivals it reports to the game manager.</summary>
internal sealed class CameraRig : IDisposable
{
    public CameraRig(int level = 1)
    {
        Flow = new LevelFlow(level);
        Manager = CameraScenePart.AddTo(Flow.World.Scenes.Active);
        // Subscribed before the first step, so an arrival raised during that step would be counted
        // too.
        Flow.Manager.OnCameraFocusedOnHand += () => Arrivals++;
        Flow.Host.Step();
    }

    public LevelFlow Flow { get; }
    public CameraMovementManager Manager { get; }
    public Animator Animator => Manager.GetComponent<Animator>()!;
    public PerspectiveSwitcher Switcher => Manager.GetComponent<PerspectiveSwitcher>()!;
    public Engine.Rendering.Camera Camera => Engine.Rendering.Camera.Main!;
    public int Arrivals { get; private set; }

    public string? State => Animator.GetCurrentStateName();

    public void Seconds(float seconds) => Flow.RunSeconds(seconds);

    /// <summary>
    /// The animator state must carry the view's enum name, and the position is compared with the
    /// view for the current screen size, so the check also holds after a resize.
    /// </summary>
    public void AssertAt(CameraView view)
    {
        Assert.Equal(view.ToString(), State);
        Assert.True(Vector3.Distance(CameraViews.Of(view, Flow.World.Screen).Position, Manager.Transform.Position) < 0.01f, $"the rig is at {Manager.Transform.Position}");
    }

    public static void AssertSame(Matrix4x4 expected, Matrix4x4 actual) =>
        Assert.True(NearlyEqual(expected, actual), $"expected {expected}, got {actual}");

    private static bool NearlyEqual(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-5f) return false;
        return true;
    }

    public void Dispose() => Flow.Dispose();
}
