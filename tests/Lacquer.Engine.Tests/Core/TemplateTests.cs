/*
 * Checks that instantiating a template yields an independent live copy, and that the template
 * itself stays inert. Linked offers one field for each kind of value the copier has to treat, and
 * the tests compare its fields on the copy with those on the template. Recorder serves to show
 * that templates get no callbacks.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Core;

public sealed class Linked : Component
{
    public Transform? Target;
    public Linked? Peer;
    public List<Transform> Points = new();
    public int[] Numbers = [1, 2, 3];
    public Dictionary<string, int> Counts = new();
    public Action? OnPoke;
    public int Pokes;
    public void Poke() => Pokes++;
}

public class TemplateTests
{
    [Fact]
    public void InstantiateCopiesTreeAndRedirectsInnerReferences()
    {
        using var host = new GameHost();
        var outside = host.World.Create("outside");
        var template = GameObject.CreateTemplate("tool");
        var tip = template.Scene; // templates have no scene
        Assert.Null(tip);

        var root = template;
        var child = GameObject.CreateTemplate("tip");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var a = root.AddComponent<Linked>();
        var b = child.AddComponent<Linked>();
        a.Target = child.Transform;
        a.Peer = b;
        a.Points.Add(child.Transform);
        // This target lies outside the template's tree, so the copy must keep pointing at it,
        // while references into the tree are redirected to the copied objects.
        a.Points.Add(outside.Transform);
        // The delegate is bound to the template's component; the poke below must count on the
        // copy, so the copier has to rebind the delegate's target too.
        a.OnPoke = a.Poke;

        var copy = host.World.Instantiate(root);
        var ca = copy.GetComponent<Linked>()!;
        var cb = copy.Transform.GetChild(0).GameObject.GetComponent<Linked>()!;

        Assert.NotSame(a, ca);
        Assert.Same(copy.Transform.GetChild(0), ca.Target);
        Assert.Same(cb, ca.Peer);
        Assert.Same(copy.Transform.GetChild(0), ca.Points[0]);
        Assert.Same(outside.Transform, ca.Points[1]);
        Assert.NotSame(a.Points, ca.Points);
        Assert.NotSame(a.Numbers, ca.Numbers);
        Assert.NotSame(a.Counts, ca.Counts);
        ca.OnPoke!();
        Assert.Equal(1, ca.Pokes);
        Assert.Equal(0, a.Pokes);
        Assert.Equal(new Vector3(0, 1, 0), copy.Transform.GetChild(0).Position);
        // The copy is enabled at once, but no frame has run, so Start is still pending.
        Assert.True(ca.HasStarted == false && ca.IsActiveAndEnabled);
    }

    [Fact]
    public void TemplatesNeverRun()
    {
        var template = GameObject.CreateTemplate("t");
        // A real list is supplied so that a callback, if one ran, would leave an entry.
        var r = new Recorder { Journal = new() };
        template.AddComponent(r);
        Assert.Empty(r.Journal);
    }

    [Fact]
    public void InstantiateUnderParentUsesLocalPoseOfTemplate()
    {
        using var host = new GameHost();
        var parent = host.World.Create("spawn point");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var template = GameObject.CreateTemplate("nails");
        template.Transform.LocalPosition = new Vector3(0, 2, 0);
        var copy = host.World.Instantiate(template, parent.Transform);
        // The template's local offset is applied under the parent: (5, 0, 0) + (0, 2, 0) = (5, 2,
        // 0).
        Assert.Equal(new Vector3(5, 2, 0), copy.Transform.Position);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }
}
