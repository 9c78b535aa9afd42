using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The card under the tool grid: the tapped tool's picture, name and what it does, or a hint until one is tapped.</summary>
public sealed class ToolInfoCard : Component
{
    public Text? title;
    public Text? body;
    public Image? picture;

    /// <summary>The picture beside the hint.</summary>
    public Sprite? hint;

    /// <summary>The cell described; null while the hint shows.</summary>
    public ToolUiView? Described { get; private set; }

    public void Describe(ToolUiView? cell)
    {
        Described = cell;
        string id = cell?.ToolIdentifier ?? "";
        if (title != null) LocalizedLabel.Bind(title, cell == null ? "" : ToolTexts.NameKey(id) ?? "");
        if (body != null) LocalizedLabel.Bind(body, cell == null ? ToolTexts.HintKey : ToolTexts.InfoKey(id) ?? "");
        if (picture == null) return;
        picture.Sprite = cell == null ? hint : cell.itemImg?.Sprite;
        picture.GameObject.SetActive(picture.Sprite != null);
    }
}
