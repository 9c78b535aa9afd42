using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Cameras;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Ui.Menus;

/// <summary>
/// The menu canvas of the gameplay scene: a page view with the main menu on the first page and room for the tool
/// view (its own canvas) on the second, and the page switch that moves the camera back to the salon view.
/// </summary>
public static class MainMenuScenePart
{
    public const int SortingOrder = 10;

    public static MainMenuUiPanel AddTo(Scene scene)
    {
        var canvas = UiElements.Canvas(scene, "MainMenu", SortingOrder);
        var view = UiElements.Fill(canvas, "Pages");
        view.AddComponent<RectMask>();
        var pages = view.AddComponent<MenuPages>();
        pages.group = view.AddComponent<CanvasGroup>();
        var pageView = view.AddComponent<PageView>();
        pages.pageView = pageView;
        var content = UiElements.Fill(view, "Content");
        pageView.Content = RectTransform.Of(content);

        var menuPage = UiElements.Fill(content, "MenuPage");
        // Transparent, but it catches the swipe towards the tools; the tools page catches nothing, so the tool
        // view's own canvas below stays usable there.
        UiElements.Panel(menuPage, new Color(1f, 1f, 1f, 0f));
        var menu = MainMenuViews.Build(menuPage);
        UiElements.Fill(content, "ToolPage");
        // The tool view lives on the second page.
        if (scene.FindObjectOfType<ToolUiPanel>(includeInactive: true) is { } tools) tools.pageId = CameraSwipeSystem.ToolPage;

        var swipe = scene.Create("CameraSwipeSystem").AddComponent<CameraSwipeSystem>();
        float menuX = CameraViews.Customer.Position.X;
        swipe.pageValues = new[] { menuX, menuX };
        return menu;
    }
}
