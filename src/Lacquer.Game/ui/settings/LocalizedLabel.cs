using Lacquer.Engine.Core;
using Lacquer.Engine.Localization;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;

namespace Lacquer.Game.Ui.Settings;

/// <summary>Keeps a label's text as the localised text of <see cref="key"/>, also after the player changes the language.</summary>
public sealed class LocalizedLabel : Component
{
    public string key = "";

    private Text? _text;
    private StringTable? _table;
    private string? _shownLanguage;
    private string _shownKey = "";

    /// <summary>Shows the text of <paramref name="key"/> on <paramref name="text"/> from now on (an empty key blanks it).</summary>
    public static LocalizedLabel Bind(Text text, string key)
    {
        var label = text.GameObject.GetComponent<LocalizedLabel>() ?? text.GameObject.AddComponent<LocalizedLabel>();
        label.key = key;
        label.Refresh();
        return label;
    }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate()
    {
        // The language string is replaced when it changes, so a reference check is enough here.
        if (_table != null && (!ReferenceEquals(_table.Language, _shownLanguage) || !ReferenceEquals(key, _shownKey))) Refresh();
    }

    public void Refresh()
    {
        _text ??= GetComponent<Text>();
        if (_text == null || GameObject.World is not { } world) return;
        _table = GameTexts.Of(world);
        _shownLanguage = _table.Language;
        _shownKey = key;
        _text.Value = key.Length > 0 ? _table.Text(key) : "";
    }
}
