using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Customers;

/// <summary>
/// A developer aid for looking at the face close-up: with the environment variable "LACQUER_FACE_PREVIEW" set to a
/// mood from 1 (angry) to 5 (excited) the filmed head keeps that expression, whatever the level makes it feel. Use it
/// with "LACQUER_UI_PREVIEW=level", which starts the level. Never present in a normal run.
/// </summary>
public sealed class FacePreviewDriver : Component
{
    public const string Variable = "LACQUER_FACE_PREVIEW";

    public string expression = "";

    public static void AddIfAsked(Scene scene)
    {
        if (int.TryParse(Environment.GetEnvironmentVariable(Variable), out int mood) && Expression.ForMood(mood) is { } expression)
            scene.Create(nameof(FacePreviewDriver)).AddComponent<FacePreviewDriver>().expression = expression;
    }

    protected override void Start() => InvokeRepeating(Hold, 0.5f, 0.5f);

    private void Hold()
    {
        var handler = FacialExpressionsHandler.Instance;
        var head = handler?.CelebrityHead is { ActiveSelf: true } celebrity ? celebrity : handler?.CustomerHead;
        if (head?.GetComponent<Animator>() is { } animator && !animator.IsInState(expression)) animator.SetTrigger(expression);
    }
}
