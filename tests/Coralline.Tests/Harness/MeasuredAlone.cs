namespace Coralline.Tests;

/// <summary>
/// Tests that measure this process run after every other test, one at a time: those that read the thread's
/// allocation counter over whole scenes, and those that give a start a deadline in wall-clock seconds. The
/// runtime's own work that other tests' threads set off (methods they share tiering up, a worker's answer
/// landing) otherwise falls now and then into a measured run — and a level played on for a further loop ends
/// before the measurement does —, and a start shares the processors with every other test's.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
