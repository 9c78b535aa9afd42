using Lacquer.Game.Core;
using Lacquer.Game.Customers;

namespace Lacquer.Game.Analytics;

/// <summary>
/// The analytics' view of the level from the scene's game manager, stencil manager and face handler. The sales
/// day and the stencil number may be given their own readers (tests do).
/// </summary>
public sealed class GameManagerAnalyticsState : IAnalyticsGameState
{
    private readonly Func<GameManager?> _gameManager;

    public GameManagerAnalyticsState(Func<GameManager?> gameManager) => _gameManager = gameManager;

    public Func<int>? SalesDay { get; set; }
    public Func<int>? StencilNumber { get; set; }

    public int CurrentCustomerNo => _gameManager()?.currentCustomerNo ?? 0;
    public int CurrentActivityIndex => _gameManager()?.CustomerRequestIndex ?? 0;
    public bool IsVipLevel => _gameManager()?.customerData?.IsVip ?? false;
    public GameEnums.LevelType LevelType => _gameManager()?.customerData?.levelType ?? GameEnums.LevelType.Custom;
    public int CurrentSalesDay => SalesDay?.Invoke() ?? _gameManager()?.currentSalesDay ?? 0;
    public int CurrentStencilNumber => StencilNumber?.Invoke() ?? NailArt.NailStencilsManager.InstanceIfAny?.currentStencilIndexNo ?? 0;
    public float? AverageMoodScore => FacialExpressionsHandler.Instance is { } face && face.HasMood ? face.GetAverageScore() : null;
}
