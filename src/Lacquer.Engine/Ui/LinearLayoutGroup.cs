using System.Numerics;

namespace Lacquer.Engine.Ui;

/// <summary>
/// Children in one row or column with <see cref="Spacing"/> between them. Where the group controls a child's
/// width or height, children share the row's length equally along it and fill its thickness across it; otherwise
/// they keep their own size and <see cref="LayoutGroup.ChildAlignment"/> places them.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    public float Spacing
    {
        get => _spacing;
        set => LayoutInput.Set(this, ref _spacing, value);
    }

    private bool _controlChildWidth;
    public bool ControlChildWidth
    {
        get => _controlChildWidth;
        set => LayoutInput.Set(this, ref _controlChildWidth, value);
    }

    private bool _controlChildHeight;
    public bool ControlChildHeight
    {
        get => _controlChildHeight;
        set => LayoutInput.Set(this, ref _controlChildHeight, value);
    }

    private bool _shrinkToFit;
    /// <summary>
    /// Children that keep their own size but would run past the row's length are scaled down together (through
    /// their scale, so what they hold shrinks with them) until the row fits.
    /// </summary>
    public bool ShrinkToFit
    {
        get => _shrinkToFit;
        set => LayoutInput.Set(this, ref _shrinkToFit, value);
    }

    protected abstract bool IsVertical { get; }

    protected override void Arrange(List<RectTransform> children, UiRect inner)
    {
        int n = children.Count;
        float along = IsVertical ? inner.Height : inner.Width;
        float across = IsVertical ? inner.Width : inner.Height;
        bool controlAlong = IsVertical ? ControlChildHeight : ControlChildWidth;
        bool controlAcross = IsVertical ? ControlChildWidth : ControlChildHeight;
        float share = (along - Spacing * (n - 1)) / n;

        float total = Spacing * (n - 1);
        foreach (var c in children) total += controlAlong ? share : Along(c.SizeDelta);
        float fit = 1f;
        if (ShrinkToFit && !controlAlong && total > along && total - Spacing * (n - 1) > 0f)
        {
            fit = MathF.Max(0.05f, (along - Spacing * (n - 1)) / (total - Spacing * (n - 1)));
            total = along;
        }
        float alignAlong = IsVertical ? 1f - ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        float alignAcross = IsVertical ? ChildAlignment.Horizontal() : 1f - ChildAlignment.Vertical();
        float cursor = (along - total) * alignAlong;

        foreach (var c in children)
        {
            var own = c.SizeDelta;
            float sizeAlong = (controlAlong ? share : Along(own)) * fit;
            float sizeAcross = (controlAcross ? across : Across(own) * fit);
            float offsetAcross = (across - sizeAcross) * alignAcross;
            // Offsets run right and down from the padded rectangle's top-left corner.
            var offset = IsVertical ? new Vector2(offsetAcross, cursor) : new Vector2(cursor, offsetAcross);
            var size = IsVertical ? new Vector2(sizeAcross, sizeAlong) : new Vector2(sizeAlong, sizeAcross);
            PlaceAt(c, new Vector2(inner.X + offset.X, inner.YMax - offset.Y), size);
            if (ShrinkToFit)
            {
                // Placed by its shrunk box; it keeps its own size and takes the shrink as its scale.
                if (fit < 1f) c.SizeDelta = own;
                c.Transform.LocalScale = new Vector3(fit, fit, 1f);
            }
            cursor += sizeAlong + Spacing;
        }
    }

    private float Along(Vector2 size) => IsVertical ? size.Y : size.X;
    private float Across(Vector2 size) => IsVertical ? size.X : size.Y;
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
