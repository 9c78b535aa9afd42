using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Input;
using Lacquer.Game.Activities.Buffing;
using Lacquer.Game.Activities.Cuticles;
using Lacquer.Game.Activities.Filing;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Interaction.Feedback;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.Cuticles;

/// <summary>
/// A headless level with the real square nail set of the content (equipped as the gameplay scene equips it), the
/// shared effects, progress tracking and a pointer the test holds. Counts the level events the care tools raise.
/// </summary>
internal sealed class CareRig : IDisposable
{
    public CareRig(int level = 2)
    {
        Flow = new LevelFlow(level);
        Pointer = (SimulatedPointer)Flow.Host.Options.Pointer;
        Flow.World.Create("ProgressTracker").AddComponent<ProgressTracker>();
        Effects = FeedbackScenePart.AddTo(Flow.World.Scenes.Active);
        var template = NailSetModel.Build(NailShape.Square, GameContentLabels.Labels).Root;
        FilingScenePart.EquipGuide(template);
        CuticlesScenePart.EquipCuticles(template);
        BuffingScenePart.EquipLayers(template);
        NailSet = Flow.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        foreach (var layer in NailSetModel.LayerNames) NailSet.Transform.Find(layer)!.GameObject.SetActive(layer is NailSetModel.DummyNail or NailSetModel.CuticleLayer or NailSetModel.RemovableBase);
        Manager.nailSetSpawned = NailSet;
        Manager.OnHitSplashShown += () => Splashes++;
        Manager.PlayFaceExpression += (pleased, _) => { if (pleased) Smiles++; else Frowns++; };
        Manager.OnActivityFinish += () => Finishes++;
        Flow.Host.Step();
    }

    public LevelFlow Flow { get; }
    public SimulatedPointer Pointer { get; }
    public SingleParticleSpawningSystem Effects { get; }
    public GameObject NailSet { get; }
    public GameManager Manager => Flow.Manager;
    public GameWorld World => Flow.World;
    public int Splashes { get; private set; }
    public int Smiles { get; private set; }
    public int Frowns { get; private set; }
    public int Finishes { get; private set; }

    public ToolData Activity(string toolName) => Flow.Data.Tools.First(t => t.ToolName == toolName);

    /// <summary>Play is pressed (progress is tracked from here) and <paramref name="toolName"/>'s activity is announced.</summary>
    public void Start(string toolName)
    {
        Flow.Hub.RaiseOnPlayLevelButtonPress();
        Flow.Hub.RaiseOnActivityStarted(Activity(toolName), Manager.currentCustomerNo);
    }

    public void Seconds(float seconds) => Flow.RunSeconds(seconds);

    public void Dispose() => Flow.Dispose();
}
