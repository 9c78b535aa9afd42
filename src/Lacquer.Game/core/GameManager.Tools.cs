using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core;

// Tools: spawning, flying in and out, usable only once in front of the camera.
public sealed partial class GameManager
{
    public const float ToolMoveDuration = 1f;

    private readonly List<IToolInteraction> _interactionScratch = new();

    /// <summary>The camera reached the hands: the waiting tool may come in.</summary>
    public void CameraHasArrivedToFocus()
    {
        _isCameraFocused = true;
        MakeToolComeInsideScreen();
    }

    /// <summary>Flies the current tool to its resting point (the filing guide for a filer); it becomes usable on arrival.</summary>
    public void MakeToolComeInsideScreen()
    {
        if (!_isCameraFocused || customerToolRequest == null) return;
        var tool = customerToolRequest;
        var target = toolTargetInGamePosition + (tool.GetComponentInChildren<IToolOffset>()?.Offset ?? Vector3.Zero);
        if (CurrentActivity?.currentActivityType == ActivityType.NailFiling && NailSet?.FirstFilingGuidePoint is { } guide)
        {
            tool.Transform.Rotation = MathUtil.LookRotation(guide.Forward, Vector3.UnitY);
            target = guide.Position;
        }
        tool.Transform.KillTweens();
        tool.Transform.MoveTo(target, ToolMoveDuration).SetEase(Ease.OutCirc).OnComplete(() => SetInteractable(tool, true));
    }

    /// <summary>Flies the current tool off the screen and destroys it there; with <paramref name="last"/> the level ends at once, tool or not.</summary>
    public void MakeToolGoOutsideScreen(bool last)
    {
        var tool = customerToolRequest;
        if (tool != null)
        {
            previousTool = tool;
            // Forgotten at once: a later camera focus must not fly the outgoing tool back in.
            ForgetTool();
            // The in-move must not finish and make an outgoing tool usable again.
            tool.Transform.KillTweens();
            SetInteractable(tool, false);
            tool.Transform.MoveTo(ToolOutsidePosition, ToolMoveDuration).SetEase(Ease.InCirc).OnComplete(() =>
            {
                tool.SetActive(false);
                World.Destroy(tool);
            });
        }
        if (last) RaiseOnGameFinish();
    }

    private void SpawnTool(ToolData activity)
    {
        var template = activity.ToolTemplate;
        if (template == null)
        {
            Log.Error($"the activity \"{activity.ToolName}\" has no tool template; it starts without a tool");
            return;
        }
        var spawnAt = toolSpawnPoint != null ? toolSpawnPoint.Position : Vector3.Zero;
        customerToolRequest = World.Instantiate(template, spawnAt, Quaternion.Identity);
        _toolInteractAbleEntity = customerToolRequest.GetComponentInChildren<IToolInteraction>(includeInactive: true);
    }

    /// <summary>A new shape brings a fresh tool; one still waiting from an earlier choice is removed, not left behind.</summary>
    private void ReplaceTool(ToolData activity)
    {
        if (customerToolRequest != null) World.Destroy(customerToolRequest);
        ForgetTool();
        SpawnTool(activity);
    }

    private void ForgetTool()
    {
        customerToolRequest = null;
        _toolInteractAbleEntity = null;
    }

    /// <summary>The steps after a tool is spawned: not usable yet, in, first colour, nail set, drag controller.</summary>
    private void BringCurrentToolIn(ToolData activity, bool configureNailSet)
    {
        if (customerToolRequest != null)
        {
            SetToolInteractable(false);
            MakeToolComeInsideScreen();
            AssignColorIfNailPolish();
        }
        if (configureNailSet) NailSet?.ConfigureNailSetForActivity(activity, customerData!.CustomerToolRequests);
        if (customerToolRequest != null) DragController?.UpdateSpecificDragableEntity(_toolInteractAbleEntity);
    }

    /// <summary>A polish or brush starts with the first colour of the catalogue.</summary>
    private void AssignColorIfNailPolish()
    {
        var painter = customerToolRequest?.GetComponentInChildren<IPaintingTool>(includeInactive: true);
        if (painter == null) return;
        if (nailColorsDatabase.nailColorOptions.Length == 0)
        {
            Log.Warning("the colour catalogue is empty; the tool keeps its own colour");
            return;
        }
        var first = nailColorsDatabase.nailColorOptions[0];
        selectedColorId = first.colorId;
        painter.InitialiseColor(first);
    }

    private void SetToolInteractable(bool on)
    {
        if (customerToolRequest != null) SetInteractable(customerToolRequest, on);
    }

    private void SetInteractable(GameObject tool, bool on)
    {
        if (tool == null) return;
        _interactionScratch.Clear();
        tool.CollectInChildren(_interactionScratch, includeInactive: true);
        foreach (var part in _interactionScratch) part.IsInteractable = on;
    }
}
