namespace Coralline.Tests;

/// <summary>
/// Tests that read this thread's allocation counter over whole scenes run after every other test, one at a
/// time. The runtime's own work that other tests' threads set off (methods they share tiering up, a worker's
/// answer landing) otherwise falls now and then into a measured run, and a level played on for a further loop
/// ends before the measurement does.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
