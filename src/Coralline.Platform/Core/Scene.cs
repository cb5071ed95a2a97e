namespace Coralline.Platform.Core;

/// <summary>One entry of the build list: an index, a name and the code that fills a fresh scene.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name, Action<Engine>? build)
    {
        this.buildIndex = buildIndex;
        this.name = name;
        this.build = build;
    }

    public int buildIndex { get; }
    public string name { get; }
    internal Action<Engine>? build { get; }

    /// <summary>Bumped every time this scene is loaded, so stale objects of an earlier load can be told apart.</summary>
    public int loadCount { get; internal set; }

    public override string ToString() => $"{name} ({buildIndex})";
}
