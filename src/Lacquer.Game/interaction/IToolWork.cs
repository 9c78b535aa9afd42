namespace Lacquer.Game.Interaction;

/// <summary>
/// A tool that works while the finger is held on the screen: the pointer router tells it when a press the interface
/// did not take begins and ends, so the tool needs no pointer or interface test of its own.
/// </summary>
public interface IToolWork
{
    void StartWorking();

    void StopWorking();
}
