/*
 * Draws the demo's overlay straight through a Painter, with no retained widgets. Bind collects the
 * swimmer, fish schools, cruisers and pearl clams from the engine; Draw then reads them each frame
 * and lays out the parts from the painter's edges. The only state that Draw changes is the bite
 * button's pulse, which fades by the frame time. Screen y grows downwards, so up is a subtraction
 * throughout.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Desktop.Ui;
using Coralline.Platform.Core;
using Coralline.Platform.Routines;
using Coralline.Platform.Tweens;
using Coralline.Platform.Physics;
using Coralline.Platform.Animation;
using Coralline.Platform.Audio;
using Coralline.Platform.UI;
using Coralline.Platform.Input;
using Coralline.Platform.Storage;
using Coralline.Platform.Device;
using Coralline.Platform.Hosting;
using Coralline.Platform.Rendering;
using Coralline.Platform.Services;
using Coralline.Platform.Services.Ads;
using Coralline.Platform.Services.Analytics;
using Coralline.Platform.Services.Net;
using Coralline.Platform.Services.Review;
using Coralline.Platform.Services.Rewards;

namespace Coralline.Desktop.Demo;

/// <summary>The demo reef's heads-up display: pearls, health, a timer, a minimap, the joystick, the bite
/// button and the desktop key prompts.</summary>
internal sealed class DemoHud
{
    private static readonly Color Chip = Color.FromHex("0E3B5A", 0.78f);
    private static readonly Color Border = Color.FromHex("BFEAF2", 0.55f);
    private static readonly Color Text = Color.FromHex("F4FBFC");
    private static readonly Color Soft = Color.FromHex("BFE3EA");
    private readonly List<FishSchool> _schools = new();
    private readonly List<Transform> _cruisers = new();
    private readonly List<Vector3> _pearls = new();
    private DemoSwimmer? _swimmer;
    private float _bitePulse;
    /// <summary>
    /// The texts "00" to "99" made once, for the timer to look up.
    /// </summary>
    private readonly string[] _digits = new string[100];

    public DemoHud()
    {
        for (int i = 0; i < _digits.Length; i++) _digits[i] = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Replaces what an earlier call collected, so it can be repeated for a new scene. Schools and
    /// cruisers are held by reference and followed on the map, while pearls are stored as positions
    /// and keep their marker wherever the clam goes. Without a call Draw still works, but shows no
    /// swimmer or markers.
    /// </summary>
    public void Bind(Engine engine)
    {
        _schools.Clear(); _cruisers.Clear(); _pearls.Clear();
        _swimmer = engine.FindObjectOfType<DemoSwimmer>();
        _schools.AddRange(engine.FindObjectsOfType<FishSchool>());
        // Jellyfish are left off the map.
        foreach (var c in engine.FindObjectsOfType<Cruiser>()) if (c.kind != Cruiser.Kind.Jelly) _cruisers.Add(c.transform);
        foreach (var o in engine.objects) if (o.name == "PearlClam") _pearls.Add(o.transform.position);
    }

    /// <summary>
    /// Meant for one call a frame: a second one would fade the bite pulse twice as fast.
    /// </summary>
    public void Draw(Painter p, Engine engine, float dt)
    {
        float L = p.left + 24, R = p.right - 24, T = p.top + 20, B = p.bottom - 20;
        // The count starts at 12 and each bite adds one, so 3 bites show 15.
        int pearls = 12 + (_swimmer?.bites ?? 0);

        // Pearls and health chips.
        p.Panel(L, T, 170, 52, 26, Chip, Border);
        DrawPearl(p, L + 27, T + 26, 15);
        p.Text(pearls.ToString(System.Globalization.CultureInfo.InvariantCulture), L + 52, T + 11, 28, Text, bold: true);
        p.Text("pearls", L + 100, T + 19, 17, Soft);

        p.Panel(L, T + 62, 250, 44, 22, Chip, Border);
        DrawHeart(p, L + 26, T + 84, 13, Palette.Danger);
        p.Rounded(L + 48, T + 76, 184, 16, 8, Color.FromHex("062436", 0.8f));
        p.Rounded(L + 48, T + 76, 184 * 0.78f, 16, 8, Palette.Danger);
        p.Rounded(L + 52, T + 78, 184 * 0.78f - 8, 5, 3, Color.FromHex("FFFFFF", 0.35f));

        // Timer.
        float remaining = MathF.Max(0, 180f - (float)engine.Time.time);
        // Counts down from 180 s and stays at zero. 125.9 s left gives 2 and 5, shown as "02:05";
        // the remainder keeps the minutes within the table.
        int mins = (int)(remaining / 60), secs = (int)(remaining % 60);
        float cx = (p.left + p.right) * 0.5f;
        p.Panel(cx - 78, T, 156, 52, 26, Chip, Border);
        DrawClock(p, cx - 48, T + 26, 15, (float)engine.Time.time);
        p.Text(_digits[mins % 100] + ":" + _digits[secs], cx - 26, T + 10, 30, Text, bold: true);

        // Pause button.
        p.Panel(R - 52, T, 52, 52, 26, Chip, Border);
        p.Rounded(R - 34, T + 15, 6, 22, 3, Text);
        p.Rounded(R - 24, T + 15, 6, 22, 3, Text);
        p.Text("P", R - 26, T + 58, 14, Soft, align: 0.5f);

        // The centre lies 152 left of the right edge, so the dial with its rim and shadow ends at
        // 68 and clears the pause button, which begins at 52.
        DrawMinimap(p, R - 232 + 80, T + 0 + 80 + 0, 78);

        DrawJoystick(p, L + 100, B - 120, engine.Input);
        DrawBiteButton(p, R - 95, B - 110, engine.Input, dt);
        DrawPrompts(p, cx, B - 34);
    }

    private static void DrawPearl(Painter p, float x, float y, float r)
    {
        p.Circle(x, y + 1.5f, r, Color.FromHex("000000", 0.25f));
        p.Circle(x, y, r, Palette.Pearl);
        p.Circle(x + r * 0.2f, y + r * 0.25f, r * 0.7f, Palette.PearlSheen.WithAlpha(0.6f));
        p.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.28f, Color.white);
    }

    private static void DrawHeart(Painter p, float x, float y, float r, Color c)
    {
        p.Circle(x - r * 0.48f, y - r * 0.2f, r * 0.55f, c);
        p.Circle(x + r * 0.48f, y - r * 0.2f, r * 0.55f, c);
        // The two circles are the lobes; the triangle's third point lies lower on the screen and
        // makes the tip.
        p.Triangle(new(x - r * 1.0f, y), new(x, y + r * 1.0f), new(x + r * 1.0f, y), c);
        p.Circle(x - r * 0.55f, y - r * 0.35f, r * 0.18f, Color.FromHex("FFFFFF", 0.6f));
    }

    private static void DrawClock(Painter p, float x, float y, float r, float t)
    {
        p.Circle(x, y, r, Palette.Reward);
        p.Circle(x, y, r * 0.76f, Color.FromHex("FFF6DA"));
        p.Rounded(x - 1.5f, y - r * 0.6f, 3, r * 0.62f, 1.5f, Palette.Ink);
        // Turns at 0.8 radians a second, one round in about 7.9 s; it is decoration and does not
        // show the time left.
        float a = t * 0.8f;
        var tip = new Vector2(x + MathF.Sin(a) * r * 0.5f, y - MathF.Cos(a) * r * 0.5f);
        p.Triangle(new(x - 1.5f, y), tip, new(x + 1.5f, y), Palette.Danger);
    }

    private void DrawMinimap(Painter p, float x, float y, float r)
    {
        p.Circle(x + 2, y + 4, r + 4, Color.FromHex("00101C", 0.3f));
        p.Circle(x, y, r + 3, Border);
        p.Circle(x, y, r, Color.FromHex("154F6E", 0.9f));
        p.Circle(x, y, r * 0.66f, Color.FromHex("1B6F8F", 0.55f));
        var me = _swimmer?.transform;
        // The empty dial is already drawn, so with no swimmer it simply stays blank.
        if (me == null) return;
        float heading = me.heading * Mathx.Deg2Rad;
        // World units from the centre to the rim.
        const float range = 45f;
        // Turns a world position into a screen point: offset from the swimmer, rotated, scaled and
        // held inside the dial. Height is ignored.
        Vector2 Map(Vector3 w)
        {
            var d = new Vector2(w.X - me.position.X, w.Z - me.position.Z);
            // Heading-up map: rotate so the mermaid's forward points to the top.
            float c = MathF.Cos(heading), s = MathF.Sin(heading);
            // At a heading of 90 degrees c is 0 and s is 1, so something at +X, straight ahead,
            // goes from (1, 0) to (0, 1), the top of the map.
            var local = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
            local /= range;
            // Things out of range stick near the rim and still show their direction. 90 units
            // ahead scales to 2, is held at 0.92 and lands about 72 from the centre. A zero vector
            // never gets here, so Normalize is given a real length.
            if (local.Length() > 0.92f) local = Vector2.Normalize(local) * 0.92f;
            return new Vector2(x + local.X * r, y - local.Y * r);
        }
        foreach (var pearl in _pearls) { var m = Map(pearl); p.Circle(m.X, m.Y, 4.5f, Palette.Reward); }
        foreach (var fs in _schools)
        {
            var m = Map(fs.centre);
            p.Circle(m.X, m.Y, 4f, Color.FromHex("9FE8F5"));
        }
        foreach (var c in _cruisers)
        {
            // Goes by the object's name, not by its Kind: a shark named otherwise gets the smaller
            // green dot.
            bool shark = c.gameObject.name == "Shark";
            var m = Map(c.position);
            p.Circle(m.X, m.Y, shark ? 5.5f : 4.5f, shark ? Palette.Danger : Color.FromHex("A7D676"));
        }
        // Drawn after the markers, so the swimmer's arrow stays on top of them.
        p.Triangle(new(x, y - 9), new(x - 7, y + 7), new(x + 7, y + 7), Color.white);
        p.Text("N", x, y - r - 2, 13, Soft, bold: true, align: 0.5f);
    }

    private static void DrawJoystick(Painter p, float x, float y, InputState input)
    {
        const float r = 74f;
        p.Circle(x, y, r, Color.FromHex("0E3B5A", 0.45f));
        p.Ring(x, y, r - 3, r, Border);
        // Vertical is negated so that a positive axis moves the knob up.
        var k = new Vector2(input.GetAxis("Horizontal"), -input.GetAxis("Vertical"));
        // Two keys at once give a length of 1.41, which is cut to 1 so the knob keeps to its
        // circle, at most about 41 from the centre.
        if (k.Length() > 1) k = Vector2.Normalize(k);
        p.Circle(x + k.X * r * 0.55f, y + k.Y * r * 0.55f + 3, 32, Color.FromHex("000000", 0.22f));
        p.Circle(x + k.X * r * 0.55f, y + k.Y * r * 0.55f, 32, Color.FromHex("DFF6FA", 0.92f));
        p.Circle(x + k.X * r * 0.55f, y + k.Y * r * 0.55f, 24, Color.FromHex("BFE8F0", 0.95f));
        p.Text("W A S D", x, y + r + 8, 15, Soft, bold: true, align: 0.5f);
    }

    private void DrawBiteButton(Painter p, float x, float y, InputState input, float dt)
    {
        if (input.GetKeyDown(Key.Space)) _bitePulse = 1f;
        // Drains at 4 a second, so a press fades in a quarter of a second. At 60 Hz the first
        // frame already draws 0.93.
        _bitePulse = MathF.Max(0, _bitePulse - dt * 4f);
        float r = 58f * (1f - _bitePulse * 0.08f);
        p.Circle(x, y + 5, r, Color.FromHex("7A1E33", 0.55f));
        p.Circle(x, y, r, Color.Lerp(Palette.CoralPink, Color.white, _bitePulse * 0.4f));
        p.Circle(x, y - r * 0.12f, r * 0.82f, Color.FromHex("FF9A88"));
        p.Text("Bite", x, y - 16, 26, Color.white, bold: true, align: 0.5f);
        p.Text("Space", x, y + r + 8, 15, Soft, bold: true, align: 0.5f);
        // Taken from the swimmer and not from the key, so the chip lights only when it is really
        // running.
        bool run = _swimmer?.running ?? false;
        p.Panel(x - 150, y + 10, 74, 40, 20, run ? Palette.Reward.WithAlpha(0.95f) : Chip, Border);
        p.Text("Run", x - 113, y + 19, 18, run ? Palette.Ink : Text, bold: true, align: 0.5f, shadow: !run);
        p.Text("Shift", x - 113, y + 56, 14, Soft, bold: true, align: 0.5f);
    }

    /// <summary>
    /// Texts only: changing a key here does not change what the game listens to.
    /// </summary>
    private static readonly (string keys, string action)[] Prompts =
    {
        ("W A S D", "swim"), ("Q E", "turn"), ("R F", "rise / dive"), ("Space", "bite"), ("Shift", "run"), ("P", "pause"),
    };

    private static void DrawPrompts(Painter p, float cx, float y)
    {
        float total = 0;
        // All widths are measured first, because the row can only be centred once its total is
        // known.
        Span<float> widths = stackalloc float[Prompts.Length];
        for (int i = 0; i < Prompts.Length; i++)
        {
            // The 34 covers the spaces used below: 3 before the key cap, 12 inside it, 10 after
            // it, and the remaining 9 plus the cap's offset balance at the right end.
            widths[i] = p.Measure(Prompts[i].keys, 14, true).X + p.Measure(Prompts[i].action, 14).X + 34;
            // The gap of 8 must match the step at the end of the drawing loop.
            total += widths[i] + 8;
        }
        float x = cx - total * 0.5f;
        for (int i = 0; i < Prompts.Length; i++)
        {
            p.Rounded(x, y, widths[i], 26, 13, Color.FromHex("0A2A40", 0.6f));
            float kw = p.Measure(Prompts[i].keys, 14, true).X + 12;
            p.Rounded(x + 3, y + 3, kw, 20, 10, Color.FromHex("DFF6FA", 0.9f));
            p.Text(Prompts[i].keys, x + 9, y + 5, 14, Palette.Ink, bold: true, shadow: false);
            p.Text(Prompts[i].action, x + kw + 10, y + 5, 14, Text, shadow: false);
            x += widths[i] + 8;
        }
    }
}
