
namespace Coralline.Gameplay;

/// <summary>Keeps a backdrop shown exactly while another object is, for labels that scripts switch on and off.</summary>
public sealed class ShowWhileActive : Component
{
    public GameObject? source;
    public GameObject? follower;

    public override void LateUpdate()
    {
        if (source == null || follower == null) return;
        bool on = source.activeInHierarchy;
        if (follower.activeSelf != on) follower.SetActive(on);
    }
}
