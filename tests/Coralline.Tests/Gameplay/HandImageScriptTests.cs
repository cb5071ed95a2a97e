/*
 * Steps a bare engine in frames of 0.02 s and checks the two animations of a hand image: a slide
 * between its own anchored position and movePos, and a pulse of its scale. Make builds the hand
 * under a canvas and Run moves time on. Positions are compared within a few units, because a frame
 * need not land exactly on the end of a leg.
 */
using System.Numerics;
using Coralline.Gameplay;

namespace Coralline.Tests.Gameplay;

public class HandImageScriptTests
{
    private static (Engine, HandImageScript) Make(bool isMove)
    {
        var engine = Hosts.Bare(1).engine;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var hand = new GameObject("Hand", canvas.transform);
        // Kept inactive while the position, isMove and movePos are set, so that activation starts
        // the script with its final settings.
        hand.SetActive(false);
        var rt = RectTransform.Of(hand);
        rt.anchoredPosition = new Vector2(100, 200);
        var h = hand.AddComponent<HandImageScript>();
        h.isMove = isMove;
        h.movePos = new Vector2(160, 140);
        hand.SetActive(true);
        return (engine, h);
    }

    private static void Run(Engine e, float seconds)
    {
        // Rounding keeps a frame that float division could lose: 0.5 s is 25 frames, even if the
        // quotient comes out just under 25.
        for (int i = 0, n = (int)MathF.Round(seconds / 0.02f); i < n; i++) e.Step(0.02f);
    }

    [Fact]
    public void A_sliding_hand_reaches_its_target_in_a_second_and_snaps_back_in_a_fifth()
    {
        var (e, h) = Make(isMove: true);
        Run(e, 0.5f);
        var mid = h.rect!.anchoredPosition;
        Assert.True(mid.X > 100 && mid.X < 160);
        Run(e, 0.5f);
        Assert.True(Vector2.Distance(h.rect.anchoredPosition, new Vector2(160, 140)) < 6f);
        Run(e, 0.2f);
        Assert.True(Vector2.Distance(h.rect.anchoredPosition, new Vector2(100, 200)) < 8f);
        Assert.Equal(new Vector2(100, 200), h.startPos);
        Run(e, 1f);  // and again
        Assert.True(Vector2.Distance(h.rect.anchoredPosition, new Vector2(160, 140)) < 8f);
    }

    [Fact]
    public void A_pulsing_hand_grows_to_a_tenth_larger_and_back()
    {
        var (e, h) = Make(isMove: false);
        Run(e, 1.02f);
        Assert.Equal(1.1f, h.transform.localScale.X, 2);
        Assert.Equal(1.1f, h.transform.localScale.Z, 2);
        Run(e, 1f);
        Assert.Equal(1f, h.transform.localScale.Y, 2);
        Assert.Equal(new Vector2(100, 200), h.rect!.anchoredPosition);
    }
}
