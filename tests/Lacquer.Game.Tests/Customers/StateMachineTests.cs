/*
 * Checks the order in which the state machine enters, executes and exits its states. Recorder
 * writes "+", "*" or "-" before its name for these calls, so one list shows the whole sequence.
 */
using Lacquer.Game.Customers;

namespace Lacquer.Game.Tests.Customers;

public class StateMachineTests
{
    private sealed class Recorder(string name, List<string> log) : IState
    {
        public void Enter() => log.Add("+" + name);
        public void Execute() => log.Add("*" + name);
        public void Exit() => log.Add("-" + name);
    }

    [Fact]
    public void AnotherObjectOfTheSameKindExitsAndReenters()
    {
        var log = new List<string>();
        var machine = new StateMachine();
        var cough = new Recorder("cough", log);
        machine.ChangeState(cough);
        // The same instance again adds nothing to the log; the new object below does, since
        // identity decides and not the name.
        machine.ChangeState(cough);
        machine.ChangeState(new Recorder("cough", log));
        Assert.Equal(["+cough", "-cough", "+cough"], log);
    }

    [Fact]
    public void SwitchingBackTwiceEntersThePreviousStateOnce()
    {
        var log = new List<string>();
        var machine = new StateMachine();
        // With no previous state yet, this must do nothing.
        machine.SwitchToPreviousState();
        machine.ChangeState(new Recorder("sit", log));
        machine.ChangeState(new Recorder("wave", log));
        machine.SwitchToPreviousState();
        machine.SwitchToPreviousState();
        machine.ExecuteStateUpdate();
        Assert.Equal(["+sit", "-sit", "+wave", "-wave", "+sit", "*sit"], log);
    }
}
