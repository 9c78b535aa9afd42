namespace Lacquer.Game.Ui.Gameplay;

/// <summary>The inner part of an activity widget (filing slider, stars bar) that starts when its activity's widget is shown.</summary>
public interface IActivityWidget
{
    void BeginActivity();
}

/// <summary>The polish remover's stars bar.</summary>
public interface IStarsBar : IActivityWidget
{
    int StarsLeft { get; }
}
