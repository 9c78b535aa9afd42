using Lacquer.Engine.Core;
using Lacquer.Game.Ui.Consent;
using Lacquer.Game.Ui.SalesDay;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Menus;

/// <summary>Everything around the levels: the main menu with its pages, settings, the day-complete dialogue and rate-us.</summary>
public static class MenusScenePart
{
    public static void AddTo(Scene scene)
    {
        MainMenuScenePart.AddTo(scene);
        SettingsScenePart.AddTo(scene);
        SalesDayScenePart.AddTo(scene);
        RateUsScenePart.AddTo(scene);
        MenuPreviewDriver.AddIfAsked(scene);
    }
}
