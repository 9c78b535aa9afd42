using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Painting.Selfie;

/// <summary>
/// Makes one material of its object's renderer blink between its own colour and a highlight colour: one half-cycle
/// takes <see cref="blinkTime"/>. The material is found by name and copied for this renderer, so others keep theirs.
/// </summary>
public sealed class MaterialColorBlinker : Component
{
    public bool allowBlinking;
    public bool isBlinking;
    public Color blinkindColor = Color.White;
    public float blinkTime = 1f;

    /// <summary>Names the material to blink: the first of the renderer's whose name contains this one's.</summary>
    public Material? material;

    public Material? copiedMaterial;
    public Color originalColor;
    public float timer;
    public float blinkSpeed;

    protected override void Awake()
    {
        blinkSpeed = blinkTime > 0f ? 1f / blinkTime : 0f;
        if (material == null || GetComponent<MeshRenderer>() is not { } renderer) return;
        foreach (var own in renderer.Materials)
        {
            if (!own.Name.Contains(material.Name, StringComparison.Ordinal)) continue;
            copiedMaterial = own;
            originalColor = own.Color;
            return;
        }
        Log.Warning($"'{GameObject.Name}' has no material named like \"{material.Name}\" to blink");
    }

    public void SetBlinkingColor(Color color)
    {
        if (!allowBlinking || copiedMaterial == null) return;
        blinkindColor = color;
        copiedMaterial.Color = color;
    }

    public void StartBlinking()
    {
        timer = 0f;
        isBlinking = true;
    }

    public void StopBlinking()
    {
        isBlinking = false;
        if (copiedMaterial != null) copiedMaterial.Color = originalColor;
    }

    protected override void Update()
    {
        if (!isBlinking || !allowBlinking || copiedMaterial == null) return;
        timer += Time.DeltaTime * blinkSpeed;
        copiedMaterial.Color = Color.Lerp(originalColor, blinkindColor, PingPong(timer));
    }

    private static float PingPong(float t)
    {
        float r = t % 2f;
        return r <= 1f ? r : 2f - r;
    }
}
