/*
 * Paints named pictures on a SpriteCanvas and returns their pixels as a SpritePicture. Render
 * tries the three panel pictures first, then DayRewardPictures, then the glyphs in its own switch,
 * and gives null when none of them knows the name. Positions and sizes are fractions of the
 * picture's side with y growing downwards, so a glyph keeps its layout at any size. Later fills
 * cover earlier ones, so the order of the calls within a case is part of the drawing. The class
 * keeps no finished pictures, so a caller that needs one repeatedly should hold on to it.
 */
using static Coralline.Art.SpriteCanvas;

namespace Coralline.Art;

/// <summary>
/// Every picture the screens use, painted from shapes at start. Glyphs meant to take a button's colour
/// (play, pause, close, arrows, sound, music, video, circle, ring, panel) are white so an image's colour
/// tints them; the rest (pearl, heart, star, crown, gift...) carry their own colours.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>Side of the rounded panel picture and how far its corners reach (nine-slice borders).</summary>
    public const int PanelSize = 64, PanelCorner = 24;
    /// <summary>Extra pictures the renderer draws panels with.</summary>
    public const string PanelShadow = "panel_shadow", PanelBorder = "panel_border";

    /// <summary>
    /// The sequence is lazy and put together anew on each read; enumerating it yields names and
    /// paints nothing.
    /// </summary>
    public static IEnumerable<string> AllNames => SpriteNames.All.Append(PanelShadow).Append(PanelBorder).Concat(DayRewardPictures.Names);

    private static readonly Color White = Color.white;
    private static readonly Color Gold = Color.FromHex("FFD166");
    private static readonly Color GoldDark = Color.FromHex("E0A526");
    private static readonly Color Ink = Color.FromHex("0A2A40");
    // Light steel, so bars read on the dark chips (the lock's shackle too).
    private static readonly Color Steel = Color.FromHex("C9D3DC");

    /// <summary>The picture for a name, or null for a name the library does not know (drawn as a plain panel).</summary>
    public static SpritePicture? Render(string name, int size = 128)
    {
        // Panels come before the general canvas because they ignore the size argument: their
        // border is given in pixels and has to match a picture of exactly PanelSize.
        switch (name)
        {
            // Half sizes of 0.5 fill the picture right to its edges, and the radius s is 24 / 64 =
            // 0.375, so just the corners are cut away.
            case SpriteNames.Panel: return Panel(name, (c, s) => c.Fill(Box(0.5f, 0.5f, 0.5f, 0.5f, s), White));
            // The inner box is 2.5 pixels smaller on each side and its radius shrinks by the same
            // 2.5 (24 to 21.5), which keeps the outline equally thick round the corners.
            case PanelBorder: return Panel(name, (c, s) => c.Fill(Subtract(Box(0.5f, 0.5f, 0.5f, 0.5f, s), Box(0.5f, 0.5f, 0.5f - 2.5f / PanelSize, 0.5f - 2.5f / PanelSize, s - 2.5f / PanelSize)), White));
            // The box stops 6 pixels short of the edge to leave room for the blur. A softness of 9
            // fades from 4.5 pixels inside the box's edge to 4.5 outside, so the shadow reaches
            // zero 1.5 pixels before the picture ends.
            case PanelShadow: return Panel(name, (c, s) => c.Fill(Box(0.5f, 0.5f, 0.5f - 6f / PanelSize, 0.5f - 6f / PanelSize, s - 4f / PanelSize), Color.black, softness: 9f));
        }
        // A picture returned here wins over a case of the same name below; null lets the search go
        // on.
        if (DayRewardPictures.Render(name, size) is SpritePicture day) return day;
        // The canvas throws for a size under 4, so even an unknown name fails that way before it
        // can give null.
        var c = new SpriteCanvas(size, size);
        switch (name)
        {
            // The radius stays 0.02 short of the edge, about 2.5 pixels at size 128, so the
            // smoothed rim is not clipped.
            case SpriteNames.Circle: c.Fill(Circle(0.5f, 0.5f, 0.48f), White); break;
            case SpriteNames.Ring: c.Fill(Ring(0.5f, 0.5f, 0.43f, 0.09f), White); break;
            case SpriteNames.Pearl:
                // This darker disc is slightly larger and lower than the next one, so it shows
                // mainly as shade along the bottom: it ends at 0.93, the pearl at 0.88.
                c.Fill(Circle(0.5f, 0.53f, 0.4f), Color.FromHex("D9C8D6"));
                c.Fill(Circle(0.5f, 0.5f, 0.38f), Palette.Pearl);
                // Softness is in pixels, not a share of the side: 14 is about 11% of the picture
                // at size 128 but 22% at 64, so the glow looks different at other sizes.
                c.Fill(Circle(0.56f, 0.58f, 0.26f), Palette.PearlSheen.WithAlpha(0.7f), softness: 14f);
                c.Fill(Circle(0.38f, 0.36f, 0.09f), White, softness: 4f);
                break;
            case SpriteNames.Heart:
                // Two round lobes and a kite-shaped polygon are joined into one shape, so a single
                // fill colours them without seams where they overlap.
                var heart = Union(Union(Circle(0.33f, 0.38f, 0.2f), Circle(0.67f, 0.38f, 0.2f)),
                    Polygon(new(0.14f, 0.45f), new(0.5f, 0.86f), new(0.86f, 0.45f), new(0.5f, 0.3f)));
                c.Fill(heart, Palette.Danger);
                c.Fill(Circle(0.3f, 0.34f, 0.06f), White.WithAlpha(0.7f), softness: 3f);
                break;
            case SpriteNames.Clock:
                // The dark disc sits 0.02 lower than the gold one of equal radius, leaving a thin
                // crescent of shade at the bottom.
                c.Fill(Circle(0.5f, 0.52f, 0.42f), GoldDark);
                c.Fill(Circle(0.5f, 0.5f, 0.42f), Gold);
                c.Fill(Circle(0.5f, 0.5f, 0.32f), Color.FromHex("FFF8E6"));
                c.Fill(Segment(0.5f, 0.5f, 0.5f, 0.28f, 0.035f), Ink);
                c.Fill(Segment(0.5f, 0.5f, 0.66f, 0.58f, 0.035f), Palette.Danger);
                c.Fill(Box(0.5f, 0.06f, 0.08f, 0.05f, 0.02f), GoldDark);
                break;
            case SpriteNames.Pause:
                c.Fill(Box(0.35f, 0.5f, 0.09f, 0.3f, 0.05f), White);
                c.Fill(Box(0.65f, 0.5f, 0.09f, 0.3f, 0.05f), White);
                break;
            // Grow moves the edge outwards by 0.04 and rounds the corners, so the tip at 0.8
            // really reaches 0.84; allow for that when moving points.
            case SpriteNames.Play: c.Fill(Grow(Polygon(new(0.32f, 0.22f), new(0.32f, 0.78f), new(0.8f, 0.5f)), 0.04f), White); break;
            case SpriteNames.Close:
                c.Fill(Segment(0.26f, 0.26f, 0.74f, 0.74f, 0.08f), White);
                c.Fill(Segment(0.74f, 0.26f, 0.26f, 0.74f, 0.08f), White);
                break;
            case SpriteNames.ArrowLeft: Arrow(c, left: true); break;
            case SpriteNames.ArrowRight: Arrow(c, left: false); break;
            case SpriteNames.Star:
                // The dark star is larger but lower, so both top tips end at 0.08 and the shade
                // shows round the lower points.
                c.Fill(Grow(Star(0.5f, 0.54f, 0.44f, 0.2f), 0.02f), GoldDark);
                c.Fill(Grow(Star(0.5f, 0.52f, 0.42f, 0.19f), 0.02f), Gold);
                c.Fill(Circle(0.42f, 0.42f, 0.07f), White.WithAlpha(0.6f), softness: 5f);
                break;
            case SpriteNames.Lock:
                // The outer box's radius equals its half sizes, making it a disc; cutting a tall
                // rounded slot from it leaves an arch. The body painted next starts at 0.4 and
                // hides the arch's lower part.
                c.Fill(Subtract(Box(0.5f, 0.34f, 0.2f, 0.2f, 0.2f), Box(0.5f, 0.38f, 0.11f, 0.2f, 0.11f)), Steel);
                c.Fill(Box(0.5f, 0.64f, 0.3f, 0.24f, 0.07f), Gold);
                c.Fill(Circle(0.5f, 0.6f, 0.06f), Ink);
                c.Fill(Box(0.5f, 0.7f, 0.025f, 0.07f, 0.02f), Ink);
                break;
            case SpriteNames.Crown:
                c.Fill(Polygon(new(0.12f, 0.72f), new(0.12f, 0.32f), new(0.32f, 0.52f), new(0.5f, 0.22f), new(0.68f, 0.52f), new(0.88f, 0.32f), new(0.88f, 0.72f)), Gold);
                c.Fill(Box(0.5f, 0.76f, 0.38f, 0.07f, 0.03f), GoldDark);
                // Each jewel's centre lies 0.02 above its peak: 0.2 over the middle one at 0.22,
                // and 0.3 over the outer ones at 0.32.
                foreach (var x in new[] { 0.12f, 0.5f, 0.88f }) c.Fill(Circle(x, x == 0.5f ? 0.2f : 0.3f, 0.06f), Palette.CoralPink);
                c.Fill(Circle(0.5f, 0.6f, 0.06f), Palette.CoralPurple);
                break;
            case SpriteNames.Glasses:
                c.Fill(Circle(0.3f, 0.52f, 0.17f), Color.FromHex("F7A6C8").WithAlpha(0.85f));
                c.Fill(Circle(0.7f, 0.52f, 0.17f), Color.FromHex("F7A6C8").WithAlpha(0.85f));
                // The frames go over the tinted lenses: each ring is centred on the lens's edge
                // and covers it.
                c.Fill(Ring(0.3f, 0.52f, 0.17f, 0.05f), Ink);
                c.Fill(Ring(0.7f, 0.52f, 0.17f, 0.05f), Ink);
                c.Fill(Segment(0.44f, 0.47f, 0.56f, 0.47f, 0.025f), Ink);
                c.Fill(Segment(0.14f, 0.48f, 0.04f, 0.4f, 0.025f), Ink);
                c.Fill(Segment(0.86f, 0.48f, 0.96f, 0.4f, 0.025f), Ink);
                break;
            case SpriteNames.Necklace:
                c.Fill(Ring(0.5f, 0.36f, 0.3f, 0.025f), GoldDark);
                for (int i = 0; i < 9; i++)
                {
                    // Angles run from 27 to 153 degrees, and with y downwards a positive sine
                    // hangs the beads along the lower arc. Bead 4 is at 90 degrees, the lowest
                    // point, where the pendant then overlaps it.
                    float a = MathF.PI * (0.15f + 0.7f * i / 8f);
                    c.Fill(Circle(0.5f + MathF.Cos(a) * 0.3f, 0.36f + MathF.Sin(a) * 0.3f, 0.055f), Palette.Pearl);
                }
                c.Fill(Circle(0.5f, 0.72f, 0.09f), Palette.CoralPink);
                break;
            case SpriteNames.Bracelet:
                c.Fill(Ring(0.5f, 0.5f, 0.3f, 0.1f), Gold);
                c.Fill(Ring(0.5f, 0.5f, 0.3f, 0.03f), GoldDark);
                for (int i = 0; i < 6; i++)
                {
                    // Dividing by the bead count spaces them 60 degrees apart without repeating
                    // the first, and an even count lets the two colours alternate all the way
                    // round.
                    float a = MathF.Tau * i / 6f;
                    c.Fill(Circle(0.5f + MathF.Cos(a) * 0.3f, 0.5f + MathF.Sin(a) * 0.3f, 0.06f), i % 2 == 0 ? Palette.CoralPurple : Color.FromHex("5BC0EB"));
                }
                break;
            case SpriteNames.SoundOn: Speaker(c); Waves(c, 2); break;
            case SpriteNames.SoundOff: Speaker(c); Cross(c); break;
            case SpriteNames.MusicOn: Note(c); break;
            case SpriteNames.MusicOff: Note(c); c.Fill(Segment(0.18f, 0.18f, 0.82f, 0.82f, 0.05f), White); break;
            case SpriteNames.Video:
                c.Fill(Box(0.42f, 0.5f, 0.28f, 0.2f, 0.06f), White);
                c.Fill(Polygon(new(0.66f, 0.5f), new(0.9f, 0.32f), new(0.9f, 0.68f)), White);
                // The play mark is a transparent hole rather than a second colour, because a tint
                // would colour any paint put there.
                c.Erase(Polygon(new(0.35f, 0.41f), new(0.35f, 0.59f), new(0.5f, 0.5f)));
                break;
            case SpriteNames.Gift:
                c.Fill(Box(0.5f, 0.64f, 0.34f, 0.26f, 0.04f), Palette.CoralPink);
                c.Fill(Box(0.5f, 0.38f, 0.4f, 0.09f, 0.04f), Color.FromHex("FF9A88"));
                c.Fill(Box(0.5f, 0.62f, 0.07f, 0.3f, 0.0f), Gold);
                c.Fill(Union(Circle(0.38f, 0.22f, 0.1f), Circle(0.62f, 0.22f, 0.1f)), Gold);
                // Erase cuts through everything painted so far. These holes end at 0.265, above
                // the lid's top at 0.29, so they open the bow's loops without biting into the box.
                c.Erase(Union(Circle(0.38f, 0.22f, 0.045f), Circle(0.62f, 0.22f, 0.045f)));
                break;
            case SpriteNames.Home:
                c.Fill(Grow(Polygon(new(0.5f, 0.16f), new(0.88f, 0.5f), new(0.12f, 0.5f)), 0.03f), White);
                c.Fill(Box(0.5f, 0.66f, 0.27f, 0.2f, 0.03f), White);
                // The doorway runs down to 0.87, just past the wall's bottom at 0.86, so it is
                // open at the foot.
                c.Erase(Box(0.5f, 0.74f, 0.07f, 0.13f, 0.03f));
                break;
            case SpriteNames.Restart:
                // The polygon is a wedge from the ring's centre that removes about 67 degrees
                // clockwise from the top. The arrowhead's base is centred on the ring's top at
                // 0.26 and points into that gap, so the turn reads as clockwise.
                c.Fill(Subtract(Ring(0.5f, 0.54f, 0.28f, 0.075f), Polygon(new(0.5f, 0.54f), new(0.5f, 0.0f), new(0.95f, 0.0f), new(0.95f, 0.35f))), White);
                c.Fill(Polygon(new(0.5f, 0.1f), new(0.72f, 0.26f), new(0.5f, 0.42f)), White);
                break;
            case SpriteNames.Info:
                c.Fill(Circle(0.5f, 0.26f, 0.08f), White);
                c.Fill(Box(0.5f, 0.6f, 0.075f, 0.22f, 0.04f), White);
                break;
            case SpriteNames.Bite:
                // Two rows of teeth closing: the mermaid's snap.
                for (int i = 0; i < 4; i++)
                {
                    // Tooth centres are 0.2, 0.4, 0.6 and 0.8 with half widths of 0.1, so
                    // neighbours touch. After growing, the tips at 0.475 and 0.525 leave a gap of
                    // 0.05 between the rows.
                    float x = 0.2f + i * 0.2f;
                    c.Fill(Grow(Polygon(new(x - 0.1f, 0.2f), new(x + 0.1f, 0.2f), new(x, 0.46f)), 0.015f), White);
                    c.Fill(Grow(Polygon(new(x, 0.54f), new(x + 0.1f, 0.8f), new(x - 0.1f, 0.8f)), 0.015f), White);
                }
                break;
            case SpriteNames.Run:
                // The fourth point notches the back of the arrowhead to make a chevron; the next
                // fill repeats it 0.3 further right.
                c.Fill(Grow(Polygon(new(0.2f, 0.22f), new(0.5f, 0.5f), new(0.2f, 0.78f), new(0.32f, 0.5f)), 0.02f), White);
                c.Fill(Grow(Polygon(new(0.5f, 0.22f), new(0.8f, 0.5f), new(0.5f, 0.78f), new(0.62f, 0.5f)), 0.02f), White);
                break;
            case SpriteNames.ArrowUp: c.Fill(Grow(Polygon(new(0.5f, 0.2f), new(0.82f, 0.68f), new(0.18f, 0.68f)), 0.05f), White); break;
            case SpriteNames.ArrowDown: c.Fill(Grow(Polygon(new(0.18f, 0.32f), new(0.82f, 0.32f), new(0.5f, 0.8f)), 0.05f), White); break;
            case SpriteNames.Fish:
                // A lens-shaped body facing left, a forked tail and one eye.
                var body = Intersect(Circle(0.44f, 0.76f, 0.4f), Circle(0.44f, 0.24f, 0.4f));
                // The tail is painted before the body, which reaches to about 0.74 and covers the
                // tail's root at 0.66.
                c.Fill(Grow(Polygon(new(0.66f, 0.5f), new(0.93f, 0.27f), new(0.86f, 0.5f), new(0.93f, 0.73f)), 0.02f), Palette.CoralPink);
                c.Fill(Grow(body, 0.02f), Palette.CoralOrange);
                // The belly is clipped to the body before growing, so an orange rim of 0.02 stays
                // visible below it.
                c.Fill(Intersect(body, Circle(0.44f, 0.9f, 0.36f)), Palette.Reward.WithAlpha(0.7f));
                c.Fill(Circle(0.27f, 0.45f, 0.06f), White);
                c.Fill(Circle(0.26f, 0.45f, 0.03f), Ink);
                break;
            case SpriteNames.Cage:
                // A round-topped cage of bars with a turtle shell showing through.
                c.Fill(Circle(0.5f, 0.62f, 0.2f), Palette.Reward);
                // The box ends at the ring's centre height, 0.46, keeping just the upper half as
                // the dome. The outer bars stand at 0.5 plus or minus 0.32, directly under the
                // dome's ends.
                c.Fill(Intersect(Ring(0.5f, 0.46f, 0.32f, 0.05f), Box(0.5f, 0.3f, 0.4f, 0.16f)), Steel);
                foreach (var x in new[] { 0.18f, 0.39f, 0.61f, 0.82f }) c.Fill(Segment(x, 0.44f, x, 0.82f, 0.035f), Steel);
                c.Fill(Box(0.5f, 0.84f, 0.38f, 0.05f, 0.03f), Steel);
                break;
            case SpriteNames.Boat:
                // The mast comes first so that the hull, whose top edge is at 0.61, covers its
                // foot.
                c.Fill(Segment(0.5f, 0.16f, 0.5f, 0.62f, 0.03f), Palette.Props.BoardDark);
                c.Fill(Grow(Polygon(new(0.54f, 0.2f), new(0.54f, 0.58f), new(0.82f, 0.58f)), 0.02f), Palette.Props.BoatSail);
                c.Fill(Grow(Polygon(new(0.46f, 0.28f), new(0.46f, 0.58f), new(0.24f, 0.58f)), 0.02f), Palette.Props.BoatSail);
                c.Fill(Grow(Polygon(new(0.1f, 0.64f), new(0.9f, 0.64f), new(0.74f, 0.84f), new(0.26f, 0.84f)), 0.03f), Palette.Wood);
                break;
            case SpriteNames.Barrier:
                // Three boards with a crossbar, as the barriers stand on the sand.
                foreach (var x in new[] { 0.26f, 0.5f, 0.74f }) c.Fill(Box(x, 0.52f, 0.1f, 0.34f, 0.04f), Palette.Props.BoardLight);
                c.Fill(Box(0.5f, 0.4f, 0.42f, 0.06f, 0.03f), Palette.Props.BoardDark);
                c.Fill(Box(0.5f, 0.66f, 0.42f, 0.06f, 0.03f), Palette.Props.BoardDark);
                break;
            default: return null;
        }
        // ToRgba undoes the canvas's premultiplied alpha; border stays 0, so these pictures are
        // not marked for nine-slice drawing.
        return new SpritePicture(name, size, size, c.ToRgba());
    }

    /// <summary>
    /// The callback gets the corner radius as a fraction of the side, the unit shapes use, while
    /// border carries the same corner in pixels; deriving both from PanelCorner keeps them in step.
    /// </summary>
    private static SpritePicture Panel(string name, Action<SpriteCanvas, float> paint)
    {
        var c = new SpriteCanvas(PanelSize, PanelSize);
        paint(c, PanelCorner / (float)PanelSize);
        return new SpritePicture(name, PanelSize, PanelSize, c.ToRgba()) { border = PanelCorner };
    }

    private static void Arrow(SpriteCanvas c, bool left)
    {
        // The sign mirrors the arrow about x = 0.5: the tip lies at 0.66 for right and 0.34 for
        // left. Both strokes end there, and their round ends form a smooth joint.
        float s = left ? -1f : 1f;
        c.Fill(Segment(0.5f - 0.12f * s, 0.22f, 0.5f + 0.16f * s, 0.5f, 0.08f), White);
        c.Fill(Segment(0.5f + 0.16f * s, 0.5f, 0.5f - 0.12f * s, 0.78f, 0.08f), White);
    }

    private static void Speaker(SpriteCanvas c)
    {
        c.Fill(Box(0.24f, 0.5f, 0.09f, 0.12f, 0.03f), White);
        // The cone overlaps the box so they read as one piece, and it ends at 0.52 to leave the
        // right side free for Waves or Cross.
        c.Fill(Grow(Polygon(new(0.26f, 0.4f), new(0.5f, 0.22f), new(0.5f, 0.78f), new(0.26f, 0.6f)), 0.02f), White);
    }

    private static void Waves(SpriteCanvas c, int n)
    {
        for (int i = 0; i < n; i++)
        {
            float r = 0.14f + i * 0.13f;
            // The box starts at 0.54, just right of the rings' centre, so each ring is cut to an
            // arc opening away from the speaker. Radii are 0.14 and 0.27 for n = 2.
            c.Fill(Intersect(Ring(0.52f, 0.5f, r, 0.06f), Box(0.9f, 0.5f, 0.36f, 0.34f)), White);
        }
    }

    private static void Cross(SpriteCanvas c)
    {
        c.Fill(Segment(0.62f, 0.38f, 0.84f, 0.62f, 0.045f), White);
        c.Fill(Segment(0.84f, 0.38f, 0.62f, 0.62f, 0.045f), White);
    }

    private static void Note(SpriteCanvas c)
    {
        c.Fill(Circle(0.32f, 0.72f, 0.12f), White);
        c.Fill(Circle(0.72f, 0.64f, 0.12f), White);
        c.Fill(Box(0.42f, 0.45f, 0.035f, 0.28f), White);
        c.Fill(Box(0.82f, 0.37f, 0.035f, 0.28f), White);
        // The beam's corners match the outer edges and tops of the two stems, 0.385 at 0.17 and
        // 0.855 at 0.09, so moving a stem means moving the beam too.
        c.Fill(Polygon(new(0.385f, 0.17f), new(0.855f, 0.09f), new(0.855f, 0.2f), new(0.385f, 0.28f)), White);
    }
}
