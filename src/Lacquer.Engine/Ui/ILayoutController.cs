namespace Lacquer.Engine.Ui;

/// <summary>A component that places its element's children; the layout pass calls it after placing the element and before its children.</summary>
public interface ILayoutController
{
    void ArrangeChildren(RectTransform rect);
}
