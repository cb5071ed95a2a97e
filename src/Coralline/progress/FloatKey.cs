
namespace Coralline.Progress;

/// <summary>A saved 32-bit float under one name, with the value it reads as before it is ever written.</summary>
public readonly record struct FloatKey(string name, float absent = 0f)
{
    public float Get(SavedValues saved) => saved.GetFloat(name, absent);
    public void Set(SavedValues saved, float value) => saved.SetFloat(name, value);

    public override string ToString() => name;
}
