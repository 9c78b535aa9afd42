using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Options;

/// <summary>
/// Base of the game's buttons: with <see cref="isHoverActive"/> the image takes <see cref="selectedColor"/> while
/// pressed; a click goes to <see cref="OnButtonClick"/>, which does nothing here.
/// </summary>
public class UiButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool isHoverActive;
    public Color selectedColor = new(0.86f, 0.86f, 0.86f);

    private Color _originalColor = Color.White;
    private Button? _button;
    private Image? _image;

    /// <summary>The engine button on the same object, if any.</summary>
    public Button? Button => _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _image = GetComponent<Image>();
        if (_image != null) _originalColor = _image.Color;
        if (_button != null) _button.OnClick += OnButtonClick;
        OnCreated();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (isHoverActive && _image != null) _image.Color = _originalColor;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (isHoverActive && _image != null) _image.Color = selectedColor;
    }

    /// <summary>Runs at the end of creation, once the button and image are found.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnButtonClick() { }
}
