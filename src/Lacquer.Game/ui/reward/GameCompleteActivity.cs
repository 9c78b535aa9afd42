using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Reward;

/// <summary>One activity row of the reward screen: the activity's thumbnail and the mood emoji it earned.</summary>
public sealed class GameCompleteActivity : Component
{
    public Image? baseImg;
    public Image? emojiImg;

    private Vector2 _initialPos;

    protected override void Awake()
    {
        if (emojiImg != null) _initialPos = emojiImg.RectTransform.AnchoredPosition;
    }

    public void Initialize(Sprite? thumbnail)
    {
        if (baseImg != null) baseImg.Sprite = thumbnail;
    }

    /// <summary>Shows the emoji of the activity's mood; none hides the badge.</summary>
    public void SetEmoji(Sprite? emoji)
    {
        if (emojiImg == null) return;
        emojiImg.Sprite = emoji;
        emojiImg.GameObject.SetActive(emoji != null);
    }

    public RectTransform? GetEmojiTransform() => emojiImg?.RectTransform;

    public void ResetPosition()
    {
        if (emojiImg != null) emojiImg.RectTransform.AnchoredPosition = _initialPos;
    }
}
