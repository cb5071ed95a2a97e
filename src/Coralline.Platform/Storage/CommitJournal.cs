using System.Globalization;
using System.Text;

namespace Coralline.Platform.Storage;

/// <summary>
/// An opt-in record of what the game has promised the player and what it has written, for a test that
/// kills the game and checks the disk against it. Two kinds of line, each appended whole with one write:
/// <c>wrote FILE N</c> after the Nth write of a store's file is on disk, and <c>shown FILE N key=value …</c>
/// once a frame in which the game asked to commit a store's progress has been put on screen, with the
/// store's write count and every whole-number value it then holds: what the player has seen as done. The
/// host calls <see cref="FrameShown"/>; it does not ask whether the commit happened, so a commit that was
/// skipped shows up as a file behind its journal. The write count rides in the file itself (the key
/// <see cref="WriteCountKey"/>), so a reader can tell which write the file on disk is.
/// </summary>
public sealed class CommitJournal : IDisposable
{
    public const string WriteCountKey = "journal.write";

    private readonly FileStream _out;
    private readonly StringBuilder _line = new();
    private readonly List<(SavedValues store, int requests)> _followed = new();

    public CommitJournal(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        _out = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 1);
    }

    /// <summary>From now on the store counts its writes into its file and each write is journaled.</summary>
    public void Follow(SavedValues store)
    {
        store.journal = this;
        _followed.Add((store, store.commitRequests));
    }

    /// <summary>A frame is on screen: every store whose progress it asked to commit is journaled as shown.</summary>
    public void FrameShown()
    {
        for (int i = 0; i < _followed.Count; i++)
        {
            var (store, seen) = _followed[i];
            if (store.commitRequests == seen) continue;
            _followed[i] = (store, store.commitRequests);
            Shown(store);
        }
    }

    internal void Wrote(SavedValues store, int count)
    {
        _line.Clear().Append("wrote ").Append(store.fileName).Append(' ').Append(count.ToString(CultureInfo.InvariantCulture));
        Append();
    }

    private void Shown(SavedValues store)
    {
        _line.Clear().Append("shown ").Append(store.fileName).Append(' ')
            .Append(store.GetInt(WriteCountKey).ToString(CultureInfo.InvariantCulture));
        foreach (var (key, value) in store.IntsInOrder())
            _line.Append(' ').Append(key).Append('=').Append(value.ToString(CultureInfo.InvariantCulture));
        Append();
    }

    private void Append()
    {
        _line.Append('\n');
        var bytes = Encoding.UTF8.GetBytes(_line.ToString());
        // One write per line: a kill can cut the journal only between lines or leave a last line without its end.
        _out.Write(bytes, 0, bytes.Length);
    }

    public void Dispose() => _out.Dispose();
}
