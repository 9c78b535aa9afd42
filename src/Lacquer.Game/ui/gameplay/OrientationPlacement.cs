using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Where an element rests on a portrait screen and on a landscape one; the hand close-up frames differently in each.</summary>
public sealed class OrientationPlacement : Component
{
    /// <summary>An anchor point of the parent, the element's pivot, its offset from the anchor, its uniform scale and, unless zero, its size.</summary>
    [Serializable]
    public struct Placement
    {
        public Vector2 anchor;
        public Vector2 pivot;
        public Vector2 position;
        public float scale;
        public Vector2 size;

        public Placement(Vector2 anchor, Vector2 pivot, Vector2 position, float scale = 1f, Vector2 size = default)
        {
            this.anchor = anchor;
            this.pivot = pivot;
            this.position = position;
            this.scale = scale;
            this.size = size;
        }
    }

    public Placement portrait;
    public Placement landscape;

    private int _applied = -1;

    /// <summary>A screen at least as wide as it is tall counts as landscape, as for the panel's offsets.</summary>
    public static bool IsLandscape(Screen screen) => screen.Width >= screen.Height;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        bool wide = IsLandscape(World.Screen);
        if (_applied == (wide ? 1 : 0)) return;
        _applied = wide ? 1 : 0;
        var place = wide ? landscape : portrait;
        var rect = RectTransform.Of(GameObject);
        rect.SetAnchors(place.anchor, place.anchor);
        rect.Pivot = place.pivot;
        rect.AnchoredPosition = place.position;
        if (place.size != Vector2.Zero) rect.SizeDelta = place.size;
        Transform.LocalScale = new Vector3(place.scale, place.scale, 1f);
    }

    /// <summary>Adds the placement to <paramref name="element"/> and applies the one for the current screen at once.</summary>
    public static OrientationPlacement Add(GameObject element, Placement portrait, Placement landscape)
    {
        var placement = element.AddComponent<OrientationPlacement>();
        placement.portrait = portrait;
        placement.landscape = landscape;
        placement.Apply();
        return placement;
    }
}
