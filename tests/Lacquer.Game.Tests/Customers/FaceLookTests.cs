using Lacquer.Content.Customers;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Customers;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.Customers;

public class FaceLookTests
{
    private static StartupRun Seated()
    {
        var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        bool sat = false;
        UiManager.Instance.OnCustomerSatDown += () => sat = true;
        Assert.True(run.Host.RunUntil(() => sat, 60 * 15), "the customer sat down");
        return run;
    }

    private static GameObject Customer(StartupRun run) =>
        run.Host.World.Scenes.Active.FindObjectOfType<CustomerAppearanceChanger>()!.GameObject;

    private static GameObject FaceHead => FacialExpressionsHandler.Instance!.CustomerHead!;

    // Every visible piece drawn in skin must wear the customer's one tone: a nose or eyelid left out of the look
    // keeps the template's tone and shows as a pale patch on a darker face.
    [Theory]
    [InlineData("body")]
    [InlineData("face close-up")]
    public void EverySkinPieceWearsTheCustomersTone(string where)
    {
        using var run = Seated();
        var customer = Customer(run);
        var tone = customer.Transform.Find(CustomerHeadBuilder.SkinPart)!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial.Color;
        var root = where == "body" ? customer : FaceHead;
        var skinned = root.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsActiveAndEnabled && r.SharedMaterials.Any(m => m.Name == "Skin"))
            .ToList();
        Assert.NotEmpty(skinned);
        Assert.All(skinned, r => Assert.True(r.SharedMaterials.Where(m => m.Name == "Skin").All(m => m.Color == tone), $"'{r.GameObject.Name}' is drawn in another tone"));
    }

    // Corners up or down (+1 / -1, 0 for neither) and lids more or less closed than the resting face.
    [Theory]
    [InlineData(1, -1, 1)]
    [InlineData(2, -1, 1)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 1, -1)]
    public void EachMoodMovesTheMouthAndTheLids(int mood, int corners, int lidsClosing)
    {
        using var run = Seated();
        var head = FaceHead;
        var mouth = head.Transform.Find("Mouth")!.GameObject.GetComponent<BlendShapeWeights>()!;
        var lid = head.Transform.Find("Lid.L")!;
        float restingTurn = FaceFeatures.LidTurn(FaceFeatures.RestingLid);

        head.GetComponent<Animator>()!.SetTrigger(Expression.ForMood(mood)!);
        run.Host.RunSeconds(1f);

        float up = mouth.Get(MouthShape.Smile) - mouth.Get(MouthShape.Frown);
        Assert.Equal(corners, up > 30f ? 1 : up < -30f ? -1 : 0);
        // Closing turns the lid's front edge down, to smaller angles.
        float turn = MathUtil.DeltaAngle(0f, MathUtil.ToEuler(lid.LocalRotation).X);
        Assert.Equal(lidsClosing, turn < restingTurn - 5f ? 1 : turn > restingTurn + 5f ? -1 : 0);
    }
}
