namespace Coralline.Tests;

/// <summary>
/// What a repeated piece of work allocates once it has settled. The work runs once unmeasured (first calls compile,
/// fill caches and grow lists), then is measured a few times over, and the quietest run is the answer: a one-off that
/// the machine's timing decides (the runtime recompiling a hot method, a worker's answer landing) shows in one run at
/// most, while a cost paid every time shows in every run.
/// </summary>
internal static class SteadyAllocation
{
    public const int Runs = 3;

    /// <summary>The fewest bytes any measured run of <paramref name="work"/> allocated on this thread.</summary>
    public static long QuietestBytes(Action work) => Quietest(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    /// <summary>The smallest of <see cref="Runs"/> measurements, after one unmeasured run; stops early at nothing.</summary>
    public static long Quietest(Func<long> measure)
    {
        measure();
        long least = long.MaxValue;
        for (int i = 0; i < Runs && least > 0; i++) least = Math.Min(least, measure());
        return least;
    }
}
