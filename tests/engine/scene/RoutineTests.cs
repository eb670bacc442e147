using System.Collections;

namespace Vorn.Engine.Tests;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour;

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_start_call_and_nests()
    {
        using var test = new TestEngine();
        var host = new Node("host").AddComponent<Host>();
        var log = new List<string>();

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("outer done");
        }

        var routine = host.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], log);
        test.Frame();
        Assert.Equal(["outer", "inner", "inner done", "outer done"], log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Waits_follow_their_clocks_and_zero_seconds_is_one_frame()
    {
        using var test = new TestEngine();
        var host = new Node("host").AddComponent<Host>();
        var steps = new List<string>();

        IEnumerator Body()
        {
            yield return Wait.Seconds(0);
            steps.Add("zero");
            yield return Wait.RealSeconds(0.5f);
            steps.Add("real");
        }

        host.StartRoutine(Body());
        test.Engine.Time.TimeScale = 0;
        test.Frame();
        Assert.Equal(["zero"], steps);
        test.Frame(29);
        Assert.Equal(["zero"], steps);
        test.Frame(2);
        Assert.Equal(["zero", "real"], steps);
    }

    [Fact]
    public void Deactivating_the_node_ends_its_routines()
    {
        using var test = new TestEngine();
        var host = new Node("host").AddComponent<Host>();
        var ticks = 0;

        IEnumerator Body()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var routine = host.StartRoutine(Body());
        test.Frame();
        host.Node.SetActive(false);
        host.Node.SetActive(true);
        test.Frame(3);
        Assert.Equal(2, ticks);
        Assert.True(routine.IsDone);
    }
}
