using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using VornCannon.Bench;

// `report` prints the project's figures quickly; anything else goes to BenchmarkDotNet's own switcher.
// The slow figures run as children of the report, each in its own process.
if (WindowFrames.IsChild(args))
{
    WindowFrames.RunChild();
    return;
}
if (BareWindow.IsChild(args))
{
    BareWindow.RunChild();
    return;
}
if (LongRun.IsChild(args))
{
    Console.WriteLine(LongRun.Measure());
    return;
}
if (args is ["report", ..])
{
    Report.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Report).Assembly).Run(args, DefaultConfig.Instance);
