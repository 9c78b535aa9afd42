using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;

namespace Lacquer.Game.Ui.Options;

/// <summary>The red flash over the screen when a tool hurts the customer; it fades out by itself.</summary>
public sealed class RedSplashUi : Component
{
    public float alphaSpeed = 3f;
    public CanvasGroup? fadeObject;

    private GameManager? _manager;

    protected override void Start()
    {
        fadeObject ??= GetComponentInChildren<CanvasGroup>(includeInactive: true);
        if (fadeObject != null) fadeObject.Alpha = 0f;
    }

    protected override void OnEnable()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnHitSplashShown += ShowDamageSplash;
    }

    protected override void OnDisable()
    {
        if (_manager != null) _manager.OnHitSplashShown -= ShowDamageSplash;
        _manager = null;
    }

    public void ShowDamageSplash()
    {
        if (fadeObject != null) fadeObject.Alpha = 1f;
    }

    protected override void Update()
    {
        if (fadeObject == null || fadeObject.Alpha <= 0f) return;
        float alpha = MathUtil.Lerp(fadeObject.Alpha, 0f, Time.DeltaTime * alphaSpeed);
        // The last sliver is dropped, so a faded splash is no longer drawn.
        fadeObject.Alpha = alpha < 0.005f ? 0f : alpha;
    }
}
