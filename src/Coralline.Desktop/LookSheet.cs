/*
 * Renders models and levels into labelled picture grids and saves them as PNG files. Run checks
 * the folder and hands over to Make, which builds an engine, opens a window and calls one method
 * per kind of sheet. Those methods pose a subject through LookStage or open a level, let it settle
 * with Advance, take pictures with Shot and lay them out in a Sheet. One engine and one renderer
 * serve all the sheets, so a subject on the stage is destroyed before the next is built.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Desktop.Rendering;
using Coralline.Platform.Core;
using Coralline.Platform.Services;
using Coralline.Platform.Storage;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Levels;
using Coralline.Scenes.Mermaids;
using Raylib_cs;

namespace Coralline.Desktop;

/// <summary>
/// Photographs the game's bodies and places into contact sheets without playing: every mermaid from the front,
/// the side, behind and three-quarters at the menu's distance, her face close up and a swim pose mid-stroke;
/// every creature; every accessory on her; each level's establishing shot and follow-camera view. Everything runs
/// on throwaway state at a fixed step, so two runs of one build give the same pictures.
/// </summary>
internal sealed class LookSheet
{
    /// <summary>
    /// The window, the engine's UI and the drawn frame share this size; sheet cells are cut out of
    /// it.
    /// </summary>
    private const int ShotWidth = 1280, ShotHeight = 720;
    /// <summary>
    /// Game time moves by this much per step whatever the real time taken: 40 steps are about 0.67
    /// s, 150 are 2.5 s and 300 are 5 s.
    /// </summary>
    private const float Step = 1f / 60f;
    private const int LabelSize = 20;

    private readonly string _dir;
    private readonly DebugLog _log = new();
    /// <summary>
    /// Make sets this and the renderer before any sheet method runs.
    /// </summary>
    private Engine _engine = null!;
    private SceneRenderer _renderer = null!;

    private LookSheet(string dir) => _dir = dir;

    /// <summary>
    /// Gives 2 when dir names a file, 1 when no window opens and 0 when the run gets to its end.
    /// </summary>
    public static int Run(string dir)
    {
        // CreateDirectory throws when a file already has that name, so this case is turned into a
        // message first. A folder that already exists is accepted.
        if (File.Exists(dir))
        {
            Console.Error.WriteLine($"Coralline: --look-sheet: '{dir}' is a file, not a folder");
            return 2;
        }
        Directory.CreateDirectory(dir);
        return new LookSheet(dir).Make();
    }

    private int Make()
    {
        NativeMemory.FixAllocatorThresholds();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _engine = new Engine(new EngineOptions
        {
            log = _log,
            seed = 1,
            savedValues = new SavedValues(),
            settings = new SettingsStore(),
            services = new PlatformServices(new PlatformServicesOptions { offline = true, log = _log, seed = 1 }),
        });
        _engine.UI.windowSize = new Vector2(ShotWidth, ShotHeight);
        SceneCatalog.Register(_engine);
        // Loading takes a build index, so the stage is registered first. It is loaded just once:
        // the sheets that pose models on it have to come before the level sheets, which open other
        // scenes.
        int stage = _engine.Scenes.Register(LookStage.SceneName, LookStage.Build).buildIndex;
        _engine.Scenes.LoadSceneImmediately(stage);

        var settings = new RenderSettings();
        settings.Apply(_engine.Device.quality.renderProfile);
        using var window = GameWindow.Open(ShotWidth, ShotHeight, false, paced: false, msaa: false);
        if (window == null) return 1;
        _renderer = new SceneRenderer(settings, _log) { fixedScale = 1f };
        var written = new List<string>();
        try
        {
            // Four rows to a sheet, the last taking what is left: ten mermaids would give sheets
            // of 4, 4 and 2.
            for (int first = 0; first < MermaidStyles.All.Length; first += 4)
                written.Add(MermaidSheet(first, Math.Min(4, MermaidStyles.All.Length - first)));
            written.Add(FaceSheet());
            written.Add(CreatureSheet());
            written.Add(AccessorySheet());
            for (int first = 0; first < LevelCatalog.Count; first += 4)
                written.Add(LevelSheet(first, Math.Min(4, LevelCatalog.Count - first)));
        }
        finally { _renderer.Dispose(); }
        // Paths are printed after the last sheet, so an exception on the way leaves none of them
        // on standard output.
        foreach (var path in written) Console.WriteLine(path);
        return 0;
    }

    // ---- the subjects ---------------------------------------------------------------------------

    /// <summary>Every mermaid's face close up from the front and three-quarters, two mermaids a row.</summary>
    private string FaceSheet()
    {
        int n = MermaidStyles.All.Length;
        // Two mermaids share a row with two shots each, hence four columns and a row count that
        // rounds up: five mermaids need (5 + 1) / 2 = 3 rows.
        var sheet = new Sheet(4, (n + 1) / 2, 360, 360);
        for (int i = 0; i < n; i++)
        {
            var style = MermaidStyles.All[i];
            var model = LookStage.Mermaid(style);
            Advance(40);
            // Read after the settling steps, so the aim follows the pose she has by then. A model
            // without the attachment point is framed on a fixed position instead.
            var face = model.transform.FindDeep(MermaidAttach.Face)?.position ?? new Vector3(0, 0.85f, 0.15f);
            var at = face + new Vector3(0f, -0.04f, -0.1f);
            // Each mermaid takes two neighbouring columns: i = 3 gives columns 2 and 3 of row 1.
            int col = (i % 2) * 2, row = i / 2;
            sheet.Put(col, row, Shot(() => LookStage.Aim(at + new Vector3(0f, 0.04f, 0.95f), at)), style.name);
            // 0.68 on both horizontal axes is about 0.96 in all, so the face appears as large as
            // in the front shot at 0.95.
            sheet.Put(col + 1, row, Shot(() => LookStage.Aim(at + new Vector3(0.68f, 0.06f, 0.68f), at)), "three-quarter");
            GameObject.Destroy(model);
            Advance(1);
        }
        return sheet.Save(_dir, "faces.png");
    }

    private string MermaidSheet(int first, int count)
    {
        // The length of this array sets the sheet's width, and the positions match the columns
        // passed to Put below. The first entry is not drawn, as column 0 carries the mermaid's
        // name.
        string[] columns = { "front", "three-quarter", "side", "back", "upper body", "swimming", "swim, from behind" };
        var sheet = new Sheet(columns.Length, count, 216, 384);
        for (int row = 0; row < count; row++)
        {
            var style = MermaidStyles.All[first + row];
            var model = LookStage.Mermaid(style);
            Advance(40);
            var target = new Vector3(0, LookStage.MermaidLookHeight, 0);
            float d = LookStage.MenuDistance, lift = 1.25f;
            sheet.Put(0, row, Shot(() => LookStage.Aim(new(0, target.Y + lift, d), target)), style.name);
            // 0.7 d on two axes is about 0.99 d across, which keeps her the same size as in the
            // front view.
            sheet.Put(1, row, Shot(() => LookStage.Aim(new(d * 0.7f, target.Y + lift, d * 0.7f), target)), columns[1]);
            sheet.Put(2, row, Shot(() => LookStage.Aim(new(d, target.Y + lift * 0.5f, 0), target)), columns[2]);
            sheet.Put(3, row, Shot(() => LookStage.Aim(new(0, target.Y + lift, -d), target)), columns[3]);
            var chest = new Vector3(0f, 0.55f, 0f);
            sheet.Put(4, row, Shot(() => LookStage.Aim(chest + new Vector3(1.1f, 0.15f, 1.9f), chest)), columns[4]);
            // The same model is set swimming from here until it is destroyed, so the five standing
            // shots have to be taken before this.
            LookStage.Swim(model, 1f);
            Advance(150);
            sheet.Put(5, row, Shot(() => LookStage.Aim(new(d, 0.4f, 0.3f), new(0, 0.2f, 0.3f))), columns[5]);
            sheet.Put(6, row, Shot(() => LookStage.Aim(new(0, 3.2f, -6.8f), new(0, 0.2f, 0.6f))), columns[6]);
            GameObject.Destroy(model);
            Advance(1);
        }
        // The caller moves first in fours, so 0 gives mermaids-1.png and 4 gives mermaids-2.png.
        return sheet.Save(_dir, $"mermaids-{first / 4 + 1}.png");
    }

    private string CreatureSheet()
    {
        var creatures = LookStage.Creatures;
        var sheet = new Sheet(3, creatures.Count, 426, 240);
        for (int row = 0; row < creatures.Count; row++)
        {
            // d is the viewing distance listed for this creature. The angled offsets below are
            // about 0.99 d and 1.03 d long, so it keeps nearly the same size across the row.
            var (name, template, d) = creatures[row];
            var go = LookStage.Creature(_engine, template);
            Advance(40);
            sheet.Put(0, row, Shot(() => LookStage.Aim(new(d, 0.4f, 0), Vector3.Zero)), name + ", side");
            sheet.Put(1, row, Shot(() => LookStage.Aim(new(d * 0.6f, d * 0.45f, d * 0.65f), Vector3.Zero)), "three-quarter");
            sheet.Put(2, row, Shot(() => LookStage.Aim(new(-d * 0.3f, d * 0.5f, -d * 0.85f), Vector3.Zero)), "from behind");
            GameObject.Destroy(go);
            Advance(1);
        }
        return sheet.Save(_dir, "creatures.png");
    }

    private string AccessorySheet()
    {
        var style = MermaidStyles.All[0];
        var kinds = ItemModels.Kinds;
        // The kind with the most designs sets the number of columns; a shorter row leaves its last
        // cells in the background colour.
        int designs = kinds.Max(k => AccessoryCatalog.DesignsOf(k).Length);
        var sheet = new Sheet(designs, kinds.Length, 320, 360);
        var model = LookStage.Mermaid(style);
        Advance(40);
        for (int row = 0; row < kinds.Length; row++)
            for (int col = 0; col < AccessoryCatalog.DesignsOf(kinds[row]).Length; col++)
            {
                // One model is dressed again for each cell, and Wear also supplies the label. Two
                // steps here and one inside Shot pass before the picture.
                string name = LookStage.Wear(model, kinds[row], col);
                Advance(2);
                var at = kinds[row] == ItemsType.Bracelets ? new Vector3(0, 0.45f, 0) : new Vector3(0, 0.95f, 0);
                // The camera offset below is close to d in length: 1.9 puts the eye about 1.92
                // from the aim point, and 2.6 about 2.62.
                float d = kinds[row] == ItemsType.Bracelets ? 2.6f : 1.9f;
                sheet.Put(col, row, Shot(() => LookStage.Aim(at + new Vector3(d * 0.45f, 0.2f, d * 0.9f), at)), name);
            }
        GameObject.Destroy(model);
        Advance(1);
        return sheet.Save(_dir, "accessories.png");
    }

    private string LevelSheet(int first, int count)
    {
        var sheet = new Sheet(2, count, 640, 360);
        for (int row = 0; row < count; row++)
        {
            int level = first + row;
            SceneCatalog.OpenLevel(_engine, level);
            Advance(300);
            string name = LevelCatalog.entries[level].template.name;
            // With no aim the eye stays where the engine's step left it. This comes before the
            // establishing shot, which places the eye by hand.
            sheet.Put(1, row, Shot(null), "follow camera");
            var player = _engine.FindObjectWithTag(MermaidTemplate.PlayerTag)?.transform;
            var at = player?.position ?? Vector3.Zero;
            // Her heading is flattened so that her tilt does not change the camera's height or
            // distance. The small Z part keeps Normalize from getting a zero vector when she faces
            // straight up or down. Without a player, the shot looks along +Z from the origin.
            var ahead = player != null ? Vector3.Normalize(player.forward with { Y = 0 } + new Vector3(0, 0, 1e-4f)) : Vector3.UnitZ;
            // For a player at the origin facing +Z the eye is at (0, 16, -26) and looks at (0, 0,
            // 18), so she stands in the near part of the view.
            sheet.Put(0, row, Shot(() => LookStage.Aim(at - ahead * 26f + new Vector3(0, 16f, 0), at + ahead * 18f)), $"{level}: {name}");
        }
        return sheet.Save(_dir, $"levels-{first / 4 + 1}.png");
    }

    // ---- taking pictures -------------------------------------------------------------------------

    private void Advance(int frames)
    {
        // Steps without drawing, so settling costs only simulation time.
        for (int i = 0; i < frames; i++) _engine.Step(Step);
    }

    /// <summary>One frame after a step, with the eye placed by <paramref name="aim"/> (after the step, so a follow
    /// camera does not move it back); the 3D view only, no screens over it.</summary>
    private Image Shot(Action? aim)
    {
        _engine.Step(Step);
        aim?.Invoke();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ColorConvert.ToRaylib(SceneRenderer.BackgroundFor(_engine.Views.look)));
        _renderer.Draw(_engine, ShotWidth, ShotHeight, Step);
        // Raylib collects vertices in a batch; flushing it puts everything drawn so far into the
        // frame before the frame is read back.
        Rlgl.DrawRenderBatchActive();
        // Has to be read before EndDrawing swaps the buffers. The image lives in native memory and
        // belongs to the caller, which passes it to Put to be freed.
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    /// <summary>A grid of cells, each a shot cut to the cell's shape from the middle of the frame, with a label.</summary>
    private sealed class Sheet
    {
        /// <summary>
        /// Cannot be readonly, because Raylib's drawing calls change it through a ref. It holds
        /// native memory until Save.
        /// </summary>
        private Image _image;
        private readonly int _cellW, _cellH;

        public Sheet(int columns, int rows, int cellW, int cellH)
        {
            _cellW = cellW;
            _cellH = cellH;
            _image = Raylib.GenImageColor(columns * cellW, rows * cellH, ColorConvert.ToRaylib(Palette.DeepWater));
        }

        public void Put(int col, int row, Image shot, string label)
        {
            // The largest piece of the frame with the cell's shape, from its middle.
            float scale = MathF.Min(shot.Width / (float)_cellW, shot.Height / (float)_cellH);
            // A 1280x720 frame and a 216x384 cell give scale = min(5.93, 1.875) = 1.875, so the
            // piece is 405x720 and starts at x = 437.5: full height, sides cut off.
            float w = _cellW * scale, h = _cellH * scale;
            var from = new Rectangle((shot.Width - w) / 2f, (shot.Height - h) / 2f, w, h);
            // Two pixels short of the cell in both directions, which leaves a thin line of
            // background between neighbours.
            var to = new Rectangle(col * _cellW, row * _cellH, _cellW - 2, _cellH - 2);
            Raylib.ImageDraw(ref _image, shot, from, to, Raylib_cs.Color.White);
            // The dark copy, one pixel right and down, is a shadow that keeps the light label
            // readable over a bright picture.
            Raylib.ImageDrawText(ref _image, label, col * _cellW + 7, row * _cellH + 7, LabelSize, ColorConvert.ToRaylib(Palette.DeepWater));
            Raylib.ImageDrawText(ref _image, label, col * _cellW + 6, row * _cellH + 6, LabelSize, ColorConvert.ToRaylib(Palette.Pearl));
            // Put takes ownership of the shot, so an image can be placed only once.
            Raylib.UnloadImage(shot);
        }

        /// <summary>
        /// Ends the sheet: the image is freed whether or not the export worked, so Put and Save
        /// must not be called afterwards.
        /// </summary>
        public string Save(string dir, string name)
        {
            string path = Path.GetFullPath(Path.Combine(dir, name));
            if (!Raylib.ExportImage(_image, path)) Console.Error.WriteLine($"Coralline: could not write '{path}'");
            Raylib.UnloadImage(_image);
            return path;
        }
    }
}
