using Lacquer.Engine.UI;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core.Events;

// Events of the level being played.
public sealed partial class UiManager
{
    // A touch began outside the interface while a polish or brush tool is active.
    public event Action? OnNailPolishHold;
    public void RaiseOnNailPolishHold() => Raise(nameof(OnNailPolishHold), OnNailPolishHold);

    // That touch ended.
    public event Action? OnNailPolishLeft;
    public void RaiseOnNailPolishLeft() => Raise(nameof(OnNailPolishLeft), OnNailPolishLeft);

    // A customer was loaded (not for rush-hour levels).
    public event Action<int>? OnLevelStarted;
    public void RaiseOnLevelStarted(int level) => Raise(nameof(OnLevelStarted), OnLevelStarted, level);

    // An activity began.
    public event Action<ToolData, int>? OnActivityStarted;
    public void RaiseOnActivityStarted(ToolData activity, int level) => Raise(nameof(OnActivityStarted), OnActivityStarted, activity, level);

    // The level's activities in order.
    public event Action<IReadOnlyList<ToolData>>? OnTotalActivitiesReceivedFromCustomer;
    public void RaiseOnTotalActivitiesReceivedFromCustomer(IReadOnlyList<ToolData> activities) => Raise(nameof(OnTotalActivitiesReceivedFromCustomer), OnTotalActivitiesReceivedFromCustomer, activities);

    // The game manager's first frame.
    public event Action? OnGameLaunched;
    public void RaiseOnGameLaunched() => Raise(nameof(OnGameLaunched), OnGameLaunched);

    // After the last activity, or when the decoration or sprinkle offer closes.
    public event Action? OnAllActivitiesFinished;
    public void RaiseOnAllActivitiesFinished() => Raise(nameof(OnAllActivitiesFinished), OnAllActivitiesFinished);

    public event Action? OnHairTrimmingActivityFinished;
    public void RaiseOnHairTrimmingActivityFinished() => Raise(nameof(OnHairTrimmingActivityFinished), OnHairTrimmingActivityFinished);

    public event Action? OnHairTrimmingActivityPreFinished;
    public void RaiseOnHairTrimmingActivityPreFinished() => Raise(nameof(OnHairTrimmingActivityPreFinished), OnHairTrimmingActivityPreFinished);

    // A praise or scolding line started; the text is shown.
    public event Action<string>? OnReinforcementVoiceInitiated;
    public void RaiseOnReinforcementVoiceInitiated(string text) => Raise(nameof(OnReinforcementVoiceInitiated), OnReinforcementVoiceInitiated, text);

    // The selfie picture.
    public event Action<Sprite>? OnSelfPortraitTaken;
    public void RaiseOnSelfPortraitTaken(Sprite picture) => Raise(nameof(OnSelfPortraitTaken), OnSelfPortraitTaken, picture);

    // One second after a voice line: hide its text.
    public event Action? OnPositiveReinforcementRemoved;
    public void RaiseOnPositiveReinforcementRemoved() => Raise(nameof(OnPositiveReinforcementRemoved), OnPositiveReinforcementRemoved);

    // An activity finished (raised before the activity index moves on).
    public event Action<ToolData>? OnActivityCompleted;
    public void RaiseOnActivityCompleted(ToolData activity) => Raise(nameof(OnActivityCompleted), OnActivityCompleted, activity);

    // An activity the player closes with a button is complete.
    public event Action? OnActivityCompletedButWait;
    public void RaiseOnActivityCompletedButWait() => Raise(nameof(OnActivityCompletedButWait), OnActivityCompletedButWait);

    // 1.5 s after a VIP customer was spawned.
    public event Action? OnVipCustomerArrived;
    public void RaiseOnVipCustomerArrived() => Raise(nameof(OnVipCustomerArrived), OnVipCustomerArrived);

    // The reward screen opens.
    public event Action<int>? OnLevelComplete;
    public void RaiseOnLevelComplete(int level) => Raise(nameof(OnLevelComplete), OnLevelComplete, level);

    // True when a tool starts working on the nails, false when it stops.
    public event Action<bool>? OnCameraFocus;
    public void RaiseOnCameraFocus(bool working) => Raise(nameof(OnCameraFocus), OnCameraFocus, working);

    public event Action? OnDecorationUIShow;
    public void RaiseOnDecorationUIShow() => Raise(nameof(OnDecorationUIShow), OnDecorationUIShow);

    public event Action? OnSprinklesUIShow;
    public void RaiseOnSprinklesUIShow() => Raise(nameof(OnSprinklesUIShow), OnSprinklesUIShow);

    public event Action? OnDecorationUIHide;
    public void RaiseOnDecorationUIHide() => Raise(nameof(OnDecorationUIHide), OnDecorationUIHide);

    public event Action? OnSprinklesUIHide;
    public void RaiseOnSprinklesUIHide() => Raise(nameof(OnSprinklesUIHide), OnSprinklesUIHide);
}
