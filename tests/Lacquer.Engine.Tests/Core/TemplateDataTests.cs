/*
 * Checks how plain data objects held by a component are treated when a template is instantiated.
 * Wardrobe holds one BodyPart through two fields and a SharedRecord through a third, and two
 * copies are compared with the template and with each other.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Core;

/// <summary>
/// The attribute makes the copier clone this type for each instance; SharedRecord lacks it, so
/// copies share the template's record.
/// </summary>
[Serializable]
public sealed class BodyPart
{
    public Transform? Variant;
    public List<Transform> Candidates = new();
    public int Picked;
}

public sealed class SharedRecord
{
    public int Value;
}

public sealed class Wardrobe : Component
{
    public List<BodyPart> Parts = new();
    public BodyPart? Favourite;
    public SharedRecord? Record;
}

public class TemplateDataTests
{
    [Fact]
    public void SerializableDataIsCopiedPerInstanceWithItsReferencesRedirected()
    {
        using var host = new GameHost();
        var template = GameObject.CreateTemplate("customer");
        var hair = GameObject.CreateTemplate("hair");
        hair.Transform.SetParent(template.Transform, false);
        var part = new BodyPart { Variant = hair.Transform, Candidates = { hair.Transform } };
        var wardrobe = template.AddComponent<Wardrobe>();
        wardrobe.Parts.Add(part);
        wardrobe.Favourite = part;
        wardrobe.Record = new SharedRecord();

        var first = host.World.Instantiate(template).GetComponent<Wardrobe>()!;
        var second = host.World.Instantiate(template).GetComponent<Wardrobe>()!;
        // Changed in one copy only, so the zeros below prove that the other copy and the template
        // have their own data.
        first.Parts[0].Picked = 3;

        Assert.NotSame(part, first.Parts[0]);
        // One part referenced twice must become one clone referenced twice.
        Assert.Same(first.Parts[0], first.Favourite);
        Assert.Same(first.Transform.GetChild(0), first.Parts[0].Variant);
        Assert.Same(first.Transform.GetChild(0), first.Parts[0].Candidates[0]);
        Assert.Equal(0, second.Parts[0].Picked);
        Assert.Equal(0, part.Picked);
        Assert.Same(wardrobe.Record, first.Record);
    }
}
