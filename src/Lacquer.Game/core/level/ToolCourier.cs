using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core.Level;

/// <summary>
/// The level's tool: spawns it, flies it in once the camera has focused on the hands and out when its activity is
/// over, makes it usable only in front of the camera and hands it to the pointer router.
/// </summary>
public sealed class ToolCourier
{
    public const float MoveDuration = 1f;

    private readonly Component _host;
    private readonly List<IToolInteraction> _interactionScratch = new();
    private IToolInteraction? _interaction;

    public ToolCourier(Component host) => _host = host;

    /// <summary>The tool of the current activity, or null.</summary>
    public GameObject? Tool { get; set; }

    /// <summary>The tool that last flew out.</summary>
    public GameObject? PreviousTool { get; set; }

    /// <summary>The camera has reached the hands; until then a tool waits at its spawn point.</summary>
    public bool IsCameraFocused { get; set; }

    public Transform? SpawnPoint { get; set; }

    /// <summary>Where a tool rests in front of the camera.</summary>
    public Vector3 RestingPosition { get; set; } = GameManager.DefaultToolTargetInGamePosition;

    /// <summary>The camera reached the hands: the waiting tool may come in.</summary>
    public void CameraArrived(Transform? filingGuide)
    {
        IsCameraFocused = true;
        ComeIn(filingGuide);
    }

    /// <summary>Flies the tool to its resting point (or to the filing guide); it becomes usable on arrival.</summary>
    public void ComeIn(Transform? filingGuide)
    {
        if (!IsCameraFocused || Tool == null) return;
        var tool = Tool;
        var target = RestingPosition + (tool.GetComponentInChildren<IToolOffset>()?.Offset ?? Vector3.Zero);
        if (filingGuide != null)
        {
            tool.Transform.Rotation = MathUtil.LookRotation(filingGuide.Forward, Vector3.UnitY);
            target = filingGuide.Position;
        }
        tool.Transform.KillTweens();
        tool.Transform.MoveTo(target, MoveDuration).SetEase(Ease.OutCirc).OnComplete(() => SetInteractable(tool, true));
    }

    /// <summary>Flies the tool off the screen and destroys it there.</summary>
    public void GoOut()
    {
        var tool = Tool;
        if (tool == null) return;
        PreviousTool = tool;
        // Forgotten at once: a later camera focus must not fly the outgoing tool back in.
        Forget();
        // The in-move must not finish and make an outgoing tool usable again.
        tool.Transform.KillTweens();
        SetInteractable(tool, false);
        tool.Transform.MoveTo(GameManager.ToolOutsidePosition, MoveDuration).SetEase(Ease.InCirc).OnComplete(() =>
        {
            tool.SetActive(false);
            _host.World.Destroy(tool);
        });
    }

    public void Spawn(ToolData activity)
    {
        var template = activity.ToolTemplate;
        if (template == null)
        {
            Log.Error($"the activity \"{activity.ToolName}\" has no tool template; it starts without a tool");
            return;
        }
        var spawnAt = SpawnPoint != null ? SpawnPoint.Position : Vector3.Zero;
        Tool = _host.World.Instantiate(template, spawnAt, Quaternion.Identity);
        _interaction = Tool.GetComponentInChildren<IToolInteraction>(includeInactive: true);
    }

    /// <summary>A new shape brings a fresh tool; one still waiting from an earlier choice is removed, not left behind.</summary>
    public void Replace(ToolData activity)
    {
        if (Tool != null) _host.World.Destroy(Tool);
        Forget();
        Spawn(activity);
    }

    public void Forget()
    {
        Tool = null;
        _interaction = null;
    }

    /// <summary>The steps after a tool is spawned: not usable yet, flying in, first colour of the catalogue.</summary>
    public ColorID? SendIn(Transform? filingGuide, ColorStoreData colors)
    {
        if (Tool == null) return null;
        SetInteractable(false);
        ComeIn(filingGuide);
        return AssignFirstColor(colors);
    }

    /// <summary>Lets the pointer router drag the tool that was just sent in.</summary>
    public void HandTo(IToolDragController? dragController)
    {
        if (Tool != null) dragController?.UpdateSpecificDraggableEntity(_interaction);
    }

    public void SetInteractable(bool on)
    {
        if (Tool != null) SetInteractable(Tool, on);
    }

    /// <summary>Schedules the level's tools for destruction and forgets them.</summary>
    public void Clear(float destroyDelay)
    {
        _host.World.Destroy(Tool, destroyDelay);
        _host.World.Destroy(PreviousTool, destroyDelay);
        Forget();
        PreviousTool = null;
        IsCameraFocused = false;
    }

    // A polish or brush starts with the first colour of the catalogue.
    private ColorID? AssignFirstColor(ColorStoreData colors)
    {
        var painter = Tool?.GetComponentInChildren<IPaintingTool>(includeInactive: true);
        if (painter == null) return null;
        if (colors.nailColorOptions.Length == 0)
        {
            Log.Warning("the colour catalogue is empty; the tool keeps its own colour");
            return null;
        }
        var first = colors.nailColorOptions[0];
        painter.InitialiseColor(first);
        return first.colorId;
    }

    private void SetInteractable(GameObject tool, bool on)
    {
        if (tool == null) return;
        _interactionScratch.Clear();
        tool.CollectInChildren(_interactionScratch, includeInactive: true);
        foreach (var part in _interactionScratch) part.IsInteractable = on;
    }
}
