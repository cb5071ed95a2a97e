namespace Coralline.Platform.Core;

/// <summary>A named recipe that builds a fresh object hierarchy each time a copy is placed.</summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    public string name { get; }

    internal GameObject Build() => _build();

    public override string ToString() => name;
}
