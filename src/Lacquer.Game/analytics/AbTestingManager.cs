using System.Globalization;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Services.RemoteConfig;

namespace Lacquer.Game.Analytics;

/// <summary>
/// The A/B settings with their built-in defaults, overwritten once from the remote variable service when it has
/// initialised. Consumers read the static settings whenever they need them; nothing is pushed to them. A remote
/// value that is not a whole number, or is outside what its setting accepts, keeps the default (one log line per key).
/// </summary>
public sealed partial class AbTestingManager : Component
{
    private IRemoteVariables? _remote;
    private bool _hasRead;

    /// <summary>The service to read; the world's local remote settings unless set before the manager wakes.</summary>
    public IRemoteVariables? Remote { get; set; }

    /// <summary>The remote values have been read (once the service delivered them).</summary>
    public bool HasReadRemoteValues => _hasRead;

    protected override void Awake()
    {
        Instance = this;
        // Remote values may arrive after the splash scene is gone.
        World.DontDestroyOnLoad(GameObject);
        Log.Info($"ab_color_panel_always_visible = {ab_color_panel_always_visible}");
        _remote = Remote ?? LocalRemoteVariables.Of(World);
        // A service that initialised before this manager existed would otherwise leave the defaults for the whole run.
        if (_remote.IsInitialized) ReadRemoteValues();
        else _remote.OnInitialized += ReadRemoteValues;
    }

    protected override void OnDestroy()
    {
        if (_remote != null) _remote.OnInitialized -= ReadRemoteValues;
        if (Instance == this) Instance = null;
    }

    private void ReadRemoteValues()
    {
        if (_hasRead || _remote == null) return;
        _hasRead = true;
        foreach (var row in _intSettings)
        {
            if (row.RemoteKey != null) ReadInt(_remote, row);
            if (row.Setting == Int.ab_progression_type) ReadExperimentGroup(_remote);
        }
        LogSettings();
    }

    private static void ReadInt(IRemoteVariables remote, IntSetting row)
    {
        var text = remote.GetString(row.RemoteKey!);
        if (string.IsNullOrEmpty(text)) return;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            Log.Warning($"remote setting \"{row.RemoteKey}\" = \"{text}\" is not a whole number; keeping {Get(row.Setting)}");
        else if (value < row.Min || value > row.Max)
            Log.Warning($"remote setting \"{row.RemoteKey}\" = {value} is outside {DescribeRange(row)}; keeping {Get(row.Setting)}");
        else Set(row.Setting, value);
    }

    private static void ReadExperimentGroup(IRemoteVariables remote)
    {
        var group = remote.GetString(ExperimentGroupKey);
        if (string.IsNullOrEmpty(group)) return;
        ab_experiment_group = group;
        IsValueFetchedFromServer = true;
    }

    private static void LogSettings()
    {
        Log.Info($"{ExperimentGroupKey} = {ab_experiment_group}");
        foreach (var row in _intSettings)
        {
            object value = row.Setting == Int.ab_color_panel_always_visible ? ab_color_panel_always_visible : Get(row.Setting);
            Log.Info(FormattableString.Invariant($"{row.Setting} = {value}"));
        }
    }

    private static string DescribeRange(IntSetting row) =>
        row.Max == AnyCount ? $"the accepted values (at least {row.Min})" : $"the accepted values ({row.Min} to {row.Max})";
}
