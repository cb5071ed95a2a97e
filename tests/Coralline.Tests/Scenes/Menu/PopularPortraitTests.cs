using System.Numerics;
using Coralline.Menus;
using Coralline.Progress;

namespace Coralline.Tests.Scenes.Menu;

/// <summary>The Popular tab asks for a portrait of each mermaid it offers, from in front of her face, and shows it once drawn.</summary>
public class PopularPortraitTests
{
    [Fact]
    public void Each_popular_mermaid_is_asked_for_once_face_on_and_her_picture_shows_when_drawn()
    {
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.StoreVal.Set(s, StoreTabBar.PopularTab); }).Opened();
        Assert.True(rig.Click(rig.Button("Store")));
        rig.host.Step(2);
        var tiles = rig.engine.FindObjectsOfType<PortraitPicture>();
        Assert.Equal(3, tiles.Count);
        var subjects = tiles.Select(t => t.subject).ToList();
        Assert.Equal(3, subjects.Distinct().Count());
        foreach (var t in tiles)
        {
            var p = t.asked!;
            Assert.Same(t.subject, p.subject);
            Assert.Contains(t.subject!, rig.store.objectSelected);
            // The eye stands in front of her, close, level with her face, looking at it.
            var front = Vector3.Transform(Vector3.UnitZ, t.subject!.transform.rotation);
            Assert.True(Vector3.Dot(p.eye - p.target, front) > 1f, "the eye is not in front of her");
            Assert.InRange(Vector3.Distance(p.target, t.face!.position), 0f, 0.5f);
            Assert.InRange(Vector3.Distance(p.eye, p.target), 1f, 3f);
        }
        // Shown again, the tab asks nothing more; a drawn picture takes its place over the swatch.
        rig.Click(rig.Button("CloseStore"));
        rig.Click(rig.Button("Store"));
        rig.host.Step(2);
        Assert.Equal(3, rig.engine.FindObjectsOfType<PortraitPicture>().Select(t => t.asked).Distinct().Count());
        var first = tiles[0];
        Assert.False(first.picture!.gameObject.activeSelf);
        var drawn = new TextureData(4, 4, new byte[64]);
        first.asked!.Fulfil(drawn);
        rig.host.Step();
        Assert.True(first.picture.gameObject.activeInHierarchy);
        Assert.Same(drawn, first.picture.texture);
    }
}
