using System.Numerics;

namespace Coralline.Menus;

/// <summary>
/// A tile's picture of a mermaid: her display model drawn once, head and shoulders, by the renderer
/// (see <see cref="Portrait"/>), the first time the tile shows, over a swatch of her colour. Until the
/// picture comes — and for good where nothing draws, as in a headless run — the swatch alone stands in.
/// </summary>
public sealed class PortraitPicture : Component
{
    /// <summary>The model to draw, and the two points of her that frame it: her face and her neck.</summary>
    public GameObject? subject;
    public Transform? face;
    public Transform? neck;
    public Image? standIn;
    public RawImage? picture;
    public int pixels = 128;
    public float fieldOfView = 30f;
    /// <summary>How far in front of her the eye stands, in metres.</summary>
    public float distance = 1.4f;

    private Portrait? _asked;

    public Portrait? asked => _asked;

    public override void OnEnable()
    {
        if (_asked == null && subject != null && face != null && neck != null) Ask();
    }

    private void Ask()
    {
        // A little below the face, so her shoulders and hair come into the frame; the eye faces her.
        var target = Vector3.Lerp(face!.position, neck!.position, 0.6f);
        var front = Vector3.Transform(Vector3.UnitZ, subject!.transform.rotation);
        var eye = target + front * distance + new Vector3(0f, 0.12f, 0f);
        _asked = engine.Views.RequestPortrait(subject, eye, target, fieldOfView, pixels, pixels);
    }

    public override void Update()
    {
        if (_asked?.picture is not { } drawn || picture == null || ReferenceEquals(picture.texture, drawn)) return;
        picture.texture = drawn;
        // The swatch stays behind her: a medallion in her colour.
        picture.gameObject.SetActive(true);
    }
}
