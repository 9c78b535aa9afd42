/*
 * Walks a navigation agent through a small simulated room and checks where it goes, how fast, and
 * when it stops. The constructor sets up a host with a floor area and one obstacle, Agent places a
 * walker in it, and each test sets a destination and then advances the host. Nothing moves between
 * those calls, so state read right after SetDestination is from before the first step. xUnit makes
 * a new instance for each test case, so no world is shared, and Dispose ends the host afterwards.
 */
using System.Numerics;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Navigation;

namespace Lacquer.Engine.Tests.Navigation;

public class NavigationAgentTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly NavigationArea _area;

    // A 2×2 table in the middle of a 10×10 room; agents walk from one side of it to the other.
    public NavigationAgentTests()
    {
        _host.World.Logger.EchoToStandardError = false;
        _area = _host.World.Create("floor").AddComponent<NavigationArea>();
        _area.AgentRadius = 0.3f;
        _area.Outline = new[] { new Vector2(-5, -5), new Vector2(5, -5), new Vector2(5, 5), new Vector2(-5, 5) };
        _area.AddBoxObstacle(Vector2.Zero, new Vector2(2, 2));
    }

    public void Dispose() => _host.Dispose();

    private NavigationAgent Agent(Vector3 at)
    {
        var go = _host.World.Create("walker");
        go.Transform.Position = at;
        return go.AddComponent<NavigationAgent>();
    }

    /// <summary>
    /// Tests the table itself, without the agent's radius around it and without regard to height,
    /// so only a walk through the table counts as crossing.
    /// </summary>
    private static bool InsideTable(Vector3 p) => MathF.Abs(p.X) < 1f && MathF.Abs(p.Z) < 1f;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void TheAgentWalksAroundTheTableAndStopsWithinStoppingDistance(float stoppingDistance)
    {
        var agent = Agent(new Vector3(-3, 0.2f, 0));
        agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(3, 0, 0);
        agent.SetDestination(goal);
        Assert.True(agent.PathPending);
        bool crossed = false;
        // The condition also samples the walk: |= keeps a single position inside the table on
        // record until the end, where looking only at the final position would miss it.
        bool arrived = _host.RunUntil(() =>
        {
            crossed |= InsideTable(agent.Transform.Position);
            return agent.HasArrived;
        }, 600);
        Assert.True(arrived);
        Assert.False(crossed);
        Assert.False(agent.PathPending);
        // The agent keeps its starting height of 0.2 while the goal is at 0, so the distance is
        // measured on the floor. With a stopping distance of 1.5 it must end between 1.35 and 1.55
        // away.
        var flat = new Vector3(agent.Transform.Position.X, 0, agent.Transform.Position.Z);
        float left = Vector3.Distance(flat, goal);
        Assert.InRange(left, stoppingDistance - 0.15f, stoppingDistance + 0.05f);
        Assert.Equal(0.2f, agent.Transform.Position.Y);
        // Once arrived it stays put.
        var stopped = agent.Transform.Position;
        _host.Run(30);
        Assert.Equal(stopped, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void SpeedAndAccelerationBoundTheWalk()
    {
        var agent = Agent(new Vector3(-4, 0, -4));
        agent.Speed = 2f;
        agent.Acceleration = 4f;
        agent.SetDestination(new Vector3(4, 0, -4));
        _host.Run(2);
        // Two steps of 1/60 s at 4 units/s² allow a speed of at most about 0.133. Reaching 2 takes
        // half a second, so after the 60 further steps the agent is at full speed, having covered
        // roughly 1.6 of the 8 units; the quarter turn takes 0.75 s and is finished too.
        Assert.InRange(agent.Velocity.Length(), 0.01f, 4f / 60f * 2f + 1e-4f);
        _host.Run(60);
        Assert.Equal(2f, agent.Velocity.Length(), 3);
        Assert.InRange(agent.RemainingDistance, 2f, 7f);
        // Facing the way it walks (+X) after turning at 120°/s from −Z.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    /// <summary>
    /// The goal at x = 0.2 is nearer to the table's +X side than to the −X side where the agent
    /// starts, so it has to walk round. It ends at the table's half width plus its radius, 1 + 0.3
    /// = 1.3.
    /// </summary>
    [Fact]
    public void AGoalInsideTheTableEndsBesideIt()
    {
        var agent = Agent(new Vector3(-3, 0, 0));
        agent.SetDestination(new Vector3(0.2f, 0, 0));
        bool arrived = _host.RunUntil(() => agent.HasArrived, 600);
        Assert.True(arrived, $"at {agent.Transform.Position}, path {agent.HasPath}, left {agent.RemainingDistance}, log {string.Join("; ", _host.World.Logger.Entries.Select(e => e.Message))}");
        Assert.False(InsideTable(agent.Transform.Position));
        // The nearest free spot is on the table's near side of the goal, one agent radius out.
        Assert.Equal(1.3f, agent.Transform.Position.X, 1);
    }

    [Fact]
    public void WarpMovesAtOnceAndDropsThePath()
    {
        var agent = Agent(new Vector3(-3, 0, 0));
        agent.SetDestination(new Vector3(3, 0, 0));
        _host.Run(5);
        // Warping in the middle of a walk must leave nothing that pulls the agent on, so the
        // position is compared exactly after five more steps.
        agent.Warp(new Vector3(4, 0, 4));
        Assert.False(agent.HasPath);
        _host.Run(5);
        Assert.Equal(new Vector3(4, 0, 4), agent.Transform.Position);
    }

    [Fact]
    public void AStoppedOrDisabledAgentDoesNotMove()
    {
        var agent = Agent(new Vector3(-3, 0, 0));
        agent.SetDestination(new Vector3(3, 0, 0));
        agent.IsStopped = true;
        _host.Run(10);
        Assert.Equal(new Vector3(-3, 0, 0), agent.Transform.Position);
        Assert.True(agent.HasPath);
        // The stop is lifted before disabling, so the second half shows that being disabled is
        // enough by itself to hold the agent still.
        agent.IsStopped = false;
        agent.Enabled = false;
        _host.Run(10);
        Assert.Equal(new Vector3(-3, 0, 0), agent.Transform.Position);
    }
}
