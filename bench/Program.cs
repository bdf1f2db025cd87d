/*
 * Offers the arguments to UiBench first; only those it declines reach BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Quendale.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (UiBench.TryRun(args))
        {
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
