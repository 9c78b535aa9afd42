/*
 * Carries one patch's look and strand count from HairScenePart, which fills it, to
 * HandHairManager, which applies it to the HandHair when growing.
 */
using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Activities.Hair;

/// <summary>The settings of one hair patch of a hand.</summary>
[Serializable]
public sealed class HandHairData
{
    public string name = "";
    public bool enabled = true;
    public HandHair? handHair;
    public int hairCount = 200;
    public Vector3 minimumSize = new(0.05f), maximumSize = new(0.1f);
    public Color hairColor = Color.White;

    /// <summary>
    /// Also requires an attached patch, so code that has checked this may use Hair without a null
    /// test.
    /// </summary>
    public bool Enabled => enabled && handHair != null;
    public HandHair? Hair => handHair;
    public int HairCount => hairCount;
    public Vector3 MinimumSize => minimumSize;
    public Vector3 MaximumSize => maximumSize;
    public Color HairColor => hairColor;
}
