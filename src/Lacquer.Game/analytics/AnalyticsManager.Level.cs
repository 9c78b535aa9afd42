/*
 * Reports the course of a level: its start, each activity or stencil, its completion, and the
 * arrival or skipping of a VIP customer. Most methods here are handlers attached by Subscribe;
 * they build names and parameters from the current level state and pass them to the social,
 * design, progression, attribution or product channels. Not every event goes to every channel, and
 * VIP and rush-hour levels are marked by a suffix or by an event name of their own.
 */
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Services.Analytics;

namespace Lacquer.Game.Analytics;

// Events of the level in progress.
public sealed partial class AnalyticsManager
{
    public void LogGameStarted()
    {
        // A rush-hour start ends here, so it sends one social event and no progression or
        // attribution event.
        if (LevelType == GameEnums.LevelType.RushHour)
        {
            SocialEvent("Level_Started", new() { ["Level_No"] = N + "-RushHour" });
            return;
        }
        // A VIP start sends two social events: one of its own, and the common "Level_Started" with
        // a "-Celebrity" suffix so that it can be told from a normal level.
        if (IsVip)
        {
            SocialEvent("CelebrityStart", new() { ["Level_No"] = LevelNo });
            SocialEvent("Level_Started", new() { ["Level_No"] = N + "-Celebrity" });
        }
        else SocialEvent("Level_Started", new() { ["Level_No"] = N });
        // Progression and attribution do not wait for the social SDK.
        Progression.NewProgressionEvent(ProgressionStatus.Start, N);
        // The level is part of the event name and not a parameter: with N as 12 this sends
        // "LevelStarted_12", or "CelebrityStart_12" for a VIP.
        Attribution.TrackEvent((IsVip ? "CelebrityStart_" : "LevelStarted_") + N);
    }

    public void LogGameCompleted()
    {
        if (IsVip) SocialEvent("CelebrityComplete", new() { ["Level_No"] = N });
        Progression.NewProgressionEvent(ProgressionStatus.Complete, N);
        Attribution.TrackEvent((IsVip ? "CelebrityComplete_" : "LevelComplete_") + N);
        // Only these exact levels count, so finishing level 11 requests no milestone.
        switch (LevelNo)
        {
            case 10: Milestone(LevelComplete10); break;
            case 15: Milestone(LevelComplete15); break;
            case 20: Milestone(LevelComplete20); break;
            case 30: Milestone(LevelComplete30); break;
        }
        SocialEvent(SocialStandardEvents.AchievedLevel, new() { [SocialStandardEvents.LevelParameter] = N });
    }

    /// <summary>
    /// The level argument is needed to match the hub event but is not read; the level sent comes
    /// from N.
    /// </summary>
    public void LogActivityStarted(ToolData activity, int level)
    {
        var type = activity.currentActivityType.ToString();
        SocialEvent("Activity_Start", new() { ["Activity_Type"] = type, ["Level_No"] = N, ["Activity_No"] = K });
        Design("ActivityStart:ActivityType" + type + ":LevelNo" + N + ":ActivityNo" + K);
    }

    public void LogActivityCompleted(ToolData activity)
    {
        var type = activity.currentActivityType.ToString();
        SocialEvent("Activity_Completed", new() { ["Activity_Type"] = type, ["Level_No"] = N, ["Activity_No"] = K });
        // Joins level and activity into one value: N as 12 and K as 3 give "12-3", or
        // "12-3-Celebrity" for a VIP.
        var level = N + "-" + K + (IsVip ? "-Celebrity" : "");
        var completed = new Dictionary<string, object?> { ["Level"] = level, ["Mood"] = GetCurrentMood() };
        // The activity type joins this event for VIP levels only; for other levels it travels just
        // in "Activity_Completed".
        if (IsVip) completed["Activity_Type"] = type;
        SocialEvent("Level_Completed", completed);
        Design("ActivityCompleted:ActivityType" + type + ":LevelNo" + N + ":ActivityNo" + K);
        Product.LogEvent("Level_Completed", "Level", level);
    }

    /// <summary>The stencil number comes from the stencil manager; the event's own number is not used.</summary>
    public void LogStencilCompleted(int stencil)
    {
        // The stored stencil number is raised by one, so 2 on level 12 gives "12-3". Without a
        // game state it counts as 0 and the suffix is "-1".
        var level = N + "-" + Text((GameState?.CurrentStencilNumber ?? 0) + 1) + (IsVip ? "-Celebrity" : "");
        SocialEventAlways("Level_Completed", new() { ["Level"] = level });
        Product.LogEvent("Level_Completed", "Level", level);
    }

    /// <summary>
    /// The base paint has no stencil number, so it is reported as the fixed step 1 of the level,
    /// and without a product event.
    /// </summary>
    public void LogBasePaintCompleteForNailArt() =>
        SocialEventAlways("Level_Completed", new() { ["Level"] = N + "-1" + (IsVip ? "-Celebrity" : "") });

    public void LogRushHourCompleted() => SocialEventAlways("Level_Completed", new() { ["Level"] = N + "-RushHour" });

    public void LogVipCustomerArrived()
    {
        SocialEvent("CelebrityArrived", new() { ["LevelNo"] = N });
        Design("CelebrityArrived:LevelNo_" + N);
    }

    public void LogSkipVipCustomer()
    {
        // One skip is sent under two social names, a VIP one and a general one, plus a design
        // event.
        SocialEvent("CelebritySkip", new() { ["LevelNo"] = N });
        SocialEvent("LevelSkipped", new() { ["LevelNo"] = N });
        Design("CelebritySkip:Level_" + N);
    }

    /// <summary>The customer's mood word for an exact average score of 1 to 5; "N/A" otherwise or with feedback off.</summary>
    public string GetCurrentMood()
    {
        if (AbTestingManager.ab_customerfeedback == 0) return NoMood;
        // An average between whole scores, such as 3.5, matches no arm and gives "N/A", as does a
        // missing game state.
        var mood = (GameState?.AverageMoodScore) switch
        {
            1f => "Angry",
            2f => "Upset",
            3f => "Neutral",
            4f => "Happy",
            5f => "Excited",
            _ => NoMood,
        };
        Log.Info("MOOD = " + mood);
        return mood;
    }

    private const string NoMood = "N/A";
}
