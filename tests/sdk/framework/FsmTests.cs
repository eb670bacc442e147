namespace Vorn.Tests;

public sealed class FsmTests : IDisposable
{
    private readonly TestFramework _framework = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _framework.Dispose();

    private sealed class Owner(List<string> journal)
    {
        public List<string> Journal { get; } = journal;
    }

    private abstract class Noted : FsmState<Owner>
    {
        private string Me => GetType().Name;

        protected internal override void OnInit(IFsm<Owner> fsm) => fsm.Owner.Journal.Add(Me + ".init");

        protected internal override void OnEnter(IFsm<Owner> fsm) => fsm.Owner.Journal.Add(Me + ".enter");

        protected internal override void OnLeave(IFsm<Owner> fsm, bool isShutdown) => fsm.Owner.Journal.Add(Me + ".leave " + isShutdown);

        protected internal override void OnDestroy(IFsm<Owner> fsm) => fsm.Owner.Journal.Add(Me + ".destroy");
    }

    private sealed class A : Noted
    {
        protected internal override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds)
        {
            if (fsm.CurrentStateTime >= 0.5f)
            {
                ChangeState<B>(fsm);
            }
        }
    }

    private sealed class B : Noted;

    private static string Fail(Action action) => Assert.ThrowsAny<Exception>(action).Message;

    [Fact]
    public void A_machine_enters_ticks_changes_state_and_is_destroyed_in_order()
    {
        var fsm = vorn.fsm.CreateFsm(new Owner(_journal), new A(), new B());
        Assert.False(fsm.IsRunning);

        fsm.Start<A>();
        _framework.Start();
        _framework.Frame(3, 0.25f);

        Assert.Equal("Vorn.Tests.FsmTests+B", ((FsmBase)fsm).CurrentStateName);
        Assert.Equal(0.25f, fsm.CurrentStateTime);
        Assert.True(vorn.fsm.DestroyFsm<Owner>());
        Assert.False(vorn.fsm.HasFsm<Owner>());
        Assert.False(vorn.fsm.DestroyFsm<Owner>());
        Assert.Equal(["A.init", "B.init", "A.enter", "A.leave False", "B.enter", "B.leave True", "A.destroy", "B.destroy"], _journal);
    }

    [Fact]
    public void Misuse_raises_the_machine_errors()
    {
        var owner = new Owner(_journal);
        Assert.Equal("FSM 'Vorn.Tests.FsmTests+Owner' state 'Vorn.Tests.FsmTests+A' is already exist.", Fail(() => vorn.fsm.CreateFsm(owner, new A(), new B(), new A())));
        Assert.False(vorn.fsm.HasFsm<Owner>());
        Assert.Equal("FSM states is invalid.", Fail(() => vorn.fsm.CreateFsm(owner)));
        Assert.Equal("FSM owner is invalid.", Fail(() => vorn.fsm.CreateFsm<Owner>(null!, new A())));

        var fsm = vorn.fsm.CreateFsm("main", owner, new A());
        Assert.Equal("Already exist FSM 'Vorn.Tests.FsmTests+Owner.main'.", Fail(() => vorn.fsm.CreateFsm("main", owner, new B())));
        Assert.Equal("FSM 'Vorn.Tests.FsmTests+Owner.main' can not start state 'Vorn.Tests.FsmTests+B' which is not exist.", Fail(fsm.Start<B>));
        Assert.Equal("State type 'System.String' is invalid.", Fail(() => fsm.Start(typeof(string))));
        Assert.Equal("Current state is invalid.", Fail(() => ((Fsm<Owner>)fsm).ChangeState(typeof(A))));

        fsm.Start(typeof(A));
        Assert.Equal("FSM is running, can not start again.", Fail(fsm.Start<A>));
        Assert.Equal("Owner type is invalid.", Fail(() => vorn.fsm.HasFsm(null!, "main")));
        Assert.Equal("Data name is invalid.", Fail(() => fsm.HasData("")));
    }

    [Fact]
    public void Setting_data_twice_returns_the_first_variable_to_the_pool()
    {
        var fsm = vorn.fsm.CreateFsm(new Owner(_journal), new A());
        var first = ReferencePool.Acquire<Variable<int>>();
        first.Value = 1;
        var second = ReferencePool.Acquire<Variable<int>>();
        second.Value = 2;

        fsm.SetData("n", first);
        fsm.SetData("n", second);

        Assert.Equal(2, fsm.GetData<Variable<int>>("n")!.Value);
        Assert.Same(first, ReferencePool.Acquire<Variable<int>>());
        Assert.True(fsm.RemoveData("n"));
        Assert.False(fsm.HasData("n"));
        Assert.Same(second, ReferencePool.Acquire<Variable<int>>());
    }
}
