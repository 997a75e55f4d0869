using BenchmarkDotNet.Running;
using Lumaroo.Bench;

// "frameloop" runs the plain frame loop; anything else goes to BenchmarkDotNet (--filter, --list...).
if (args.Length > 0 && args[0] == "frameloop")
{
    FrameLoopRun.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(FrameLoopBenchmarks).Assembly).Run(args);
