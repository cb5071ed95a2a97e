
namespace Coralline.Progress;

/// <summary>
/// A saved 32-bit integer under one name, with the value it reads as before it is ever written.
/// A <paramref name="progress"/> key holds the player's progress or economy: a change to it is
/// committed to disk before the frame that shows it is drawn; other keys are written in batches.
/// </summary>
public readonly record struct IntKey(string name, int absent = 0, bool progress = false)
{
    public int Get(SavedValues saved) => saved.GetInt(name, absent);

    public void Set(SavedValues saved, int value)
    {
        saved.SetInt(name, value);
        if (progress) saved.RequestCommit();
    }


    public override string ToString() => name;
}
