using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object's hierarchy: holds the parameter values, runs each
/// layer's state machine after Update (scaled time unless <see cref="UseUnscaledTime"/>), cross-fades, fires clip
/// events on this object's components and writes the blended pose. Parameters set in Update show in the same frame.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? _controller;
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _parameterIndexById = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private AnimatorParameter[] _parameters = Array.Empty<AnimatorParameter>();
    private float[] _values = Array.Empty<float>();
    private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();

    /// <summary>Setting a controller resets every parameter and layer to the controller's defaults.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebuild();
        }
    }

    /// <summary>Multiplies every state's speed; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public int LayerCount => _layers.Length;

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    public bool HasParameter(string name) => _parameterIndex.ContainsKey(name);

    /// <summary>The id of a parameter name for the id overloads: a stable 32-bit FNV-1a hash, the same on every run.</summary>
    public static int StringToHash(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }

    public void SetBool(int id, bool value) => Set(NameOf(id), value ? 1f : 0f, AnimatorParameterType.Bool);
    public bool GetBool(int id) => Get(NameOf(id), AnimatorParameterType.Bool) != 0f;
    public void SetFloat(int id, float value) => Set(NameOf(id), value, AnimatorParameterType.Float);
    public void SetInteger(int id, int value) => Set(NameOf(id), value, AnimatorParameterType.Int);
    public void SetTrigger(int id) => Set(NameOf(id), 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(int id) => Set(NameOf(id), 0f, AnimatorParameterType.Trigger);

    private string NameOf(int id) => _parameterIndexById.TryGetValue(id, out int i) ? _parameters[i].Name : $"#{id}";

    public float GetLayerWeight(int layer) => _layers[layer].Weight;

    /// <summary>Weight in [0, 1] of a layer over the ones before it; the first layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight) => _layers[layer].Weight = Maths.MathUtil.Clamp01(weight);

    /// <summary>The state a layer is in, or moving to during a cross-fade; null without a controller.</summary>
    public string? GetCurrentStateName(int layer = 0) => _layers.Length > layer ? (_layers[layer].Next ?? _layers[layer].Current)?.Name : null;

    public bool IsInState(string stateName, int layer = 0) => GetCurrentStateName(layer) == stateName;

    public bool IsInTransition(int layer = 0) => _layers.Length > layer && _layers[layer].Next != null;

    /// <summary>Passes played of the current state (1 is one whole pass; keeps counting for looping clips).</summary>
    public float GetNormalizedTime(int layer = 0)
    {
        if (_layers.Length <= layer) return 0f;
        var playback = _layers[layer];
        return playback.Next != null ? NormalizedTime(playback.Next, playback.NextTime) : NormalizedTime(playback.Current, playback.Time);
    }

    /// <summary>Jumps a layer to a state at once, at <paramref name="normalizedTime"/> passes in.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => CrossFade(stateName, 0f, layer, normalizedTime);

    /// <summary>Cross-fades a layer into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = 0, float normalizedTime = 0f)
    {
        if (_layers.Length <= layer) return;
        var state = _layers[layer].Layer.Find(stateName);
        if (state == null)
        {
            ReportMissing($"state '{stateName}'");
            return;
        }
        Enter(_layers[layer], state, seconds, normalizedTime * LengthOf(state));
    }

    // A copy made from a template must not share the template's playback or pose buffers.
    protected internal override void Awake()
    {
        _pose = new PoseBuffer();
        _paths.Clear();
        Rebuild();
    }

    protected internal override void OnEnable() => AnimatorSystem.Of(World).Add(this);
    protected internal override void OnDisable() => AnimatorSystem.Of(World).Remove(this);

    private void Rebuild()
    {
        _parameterIndex.Clear();
        _parameterIndexById.Clear();
        _reportedMissing.Clear();
        _parameters = _controller?.Parameters.ToArray() ?? Array.Empty<AnimatorParameter>();
        _values = new float[_parameters.Length];
        for (int i = 0; i < _parameters.Length; i++)
        {
            _parameterIndex[_parameters[i].Name] = i;
            _parameterIndexById[StringToHash(_parameters[i].Name)] = i;
            _values[i] = _parameters[i].DefaultValue;
        }
        var layers = _controller?.Layers ?? new List<AnimatorLayer>();
        _layers = new LayerPlayback[layers.Count];
        for (int i = 0; i < _layers.Length; i++)
            _layers[i] = new LayerPlayback(layers[i]) { Current = layers[i].Default, Time = 0f, Weight = i == 0 ? 1f : layers[i].DefaultWeight, FreshEntry = true };
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        if (_parameterIndex.TryGetValue(name, out int i) && _parameters[i].Type == type) _values[i] = value;
        else ReportMissing($"{type.ToString().ToLowerInvariant()} parameter '{name}'");
    }

    private float Get(string name, AnimatorParameterType type)
    {
        if (_parameterIndex.TryGetValue(name, out int i) && _parameters[i].Type == type) return _values[i];
        ReportMissing($"{type.ToString().ToLowerInvariant()} parameter '{name}'");
        return 0f;
    }

    private void ReportMissing(string what)
    {
        if (_reportedMissing.Add(what))
            Log.Warning($"Animator on '{GameObject.Name}' ({_controller?.Name ?? "no controller"}) has no {what}.");
    }
}
