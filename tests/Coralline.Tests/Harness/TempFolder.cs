/*
 * Creates a uniquely named folder under the system's temp path and deletes it with its contents on
 * Dispose, so each instance has its own files.
 */
namespace Coralline.Tests.Harness;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "coralline-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
    }

    public string path { get; }

    public string File(string name) => Path.Combine(path, name);

    public string[] Names() => Directory.GetFiles(path).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // An IOException, as from a file still open, leaves the folder behind rather than failing
        // the test.
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
