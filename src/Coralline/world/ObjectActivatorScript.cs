namespace Coralline.World;

/// <summary>Shows a list of objects together, for an event hook to call (a level's moment brings in what it needs).</summary>
public sealed class ObjectActivatorScript : Component
{
    public List<GameObject> objects = new();

    public void ActivateAll()
    {
        foreach (var o in objects)
            if (o.Exists()) o.SetActive(true);
    }
}
