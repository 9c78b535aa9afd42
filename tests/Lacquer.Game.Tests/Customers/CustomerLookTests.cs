using Lacquer.Content.Customers;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Customers;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.Customers;

public class CustomerLookTests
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

    // The celebrity face is built with every hair style and accessory: only the VIP's own may show, in her colours.
    [Fact]
    public void CelebrityFaceWearsOnlyHerOwnHairAndAccessory()
    {
        using var run = new StartupRun().Boot(new GameOptions { StartLevel = 5 });
        Assert.True(run.RunUntilGameplay());
        run.Host.RunSeconds(2f);
        var vip = run.Host.World.Scenes.Active.FindObjectOfType<CelebrityAppearance>();
        Assert.NotNull(vip);
        var face = FacialExpressionsHandler.Instance!.CelebrityHead!;
        Assert.True(face.ActiveInHierarchy);
        foreach (var (part, names) in new[] { (CustomerHeadBuilder.HairPart, CustomerHeadBuilder.HairStyleNames), (CustomerHeadBuilder.AccessoryPart, CustomerHeadBuilder.AccessoryNames) })
        {
            var worn = names.Select(n => vip.Transform.Find(n)!.GameObject).Single(g => g.ActiveInHierarchy);
            var shown = names.Select(n => face.Transform.Find(n)!.GameObject).Where(g => g.ActiveInHierarchy).ToList();
            Assert.Equal([worn.Name], shown.Select(g => g.Name));
            Assert.Equal(worn.GetComponent<MeshRenderer>()!.SharedMaterial.Color, shown[0].GetComponent<MeshRenderer>()!.SharedMaterial.Color);
        }
    }

    // A top's sleeves and trousers' legs are pieces of their own on the limbs: they must come and go with the
    // garment chosen and wear its colour, or a customer shows sweater sleeves under a tank top.
    [Theory]
    [InlineData("Top", new[] { "Top.Tee", "Top.Sweater", "Top.Tank" })]
    [InlineData("Bottom", new[] { "Bottom.Trousers", "Bottom.Skirt", "Bottom.Shorts" })]
    public void GarmentPiecesShowAndColourWithTheChosenGarment(string part, string[] garments)
    {
        using var run = Seated();
        var customer = Customer(run);
        var renderers = customer.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var worn = garments.Select(g => customer.Transform.Find(g)!.GameObject).Single(g => g.ActiveSelf);
        var colour = worn.GetComponent<MeshRenderer>()!.SharedMaterial.Color;
        foreach (var piece in renderers.Where(r => garments.Any(g => r.GameObject.Name.StartsWith(g + ".", StringComparison.Ordinal))))
        {
            bool ofWorn = piece.GameObject.Name.StartsWith(worn.Name + ".", StringComparison.Ordinal);
            Assert.True(piece.GameObject.ActiveSelf == ofWorn, $"{part}: '{piece.GameObject.Name}' shown = {piece.GameObject.ActiveSelf} with '{worn.Name}' worn");
            if (ofWorn) Assert.Equal(colour, piece.SharedMaterial.Color);
        }
    }

    // The hands the player works on lie on the table in place of the figure's own: both at once showed four hands.
    [Fact]
    public void TheFiguresOwnHandsHideWhileTheWorkingHandLiesOnTheTable()
    {
        using var run = Seated();
        var customer = Customer(run);
        var own = new[] { "Skin.Hand.L", "Skin.Hand.R" }.Select(n => customer.Transform.Find(n)!.GameObject).ToList();
        Assert.All(own, hand => Assert.True(hand.ActiveInHierarchy));
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        run.Host.RunSeconds(1f);
        Assert.True(customer.GetComponentInChildren<HandRestAnchor>()!.IsShown);
        Assert.All(own, hand => Assert.False(hand.ActiveInHierarchy));
    }
}
