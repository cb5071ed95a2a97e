using Coralline.Art;
using Raylib_cs;

namespace Coralline.Desktop;

/// <summary>
/// The game's icon as picture files, at every size a desktop asks for: the release build ships them for the
/// launcher (--write-icons DIR writes coralline-16.png ... coralline-512.png). The window sets its own at run time.
/// </summary>
internal static unsafe class IconFiles
{
    public static string FileName(int size) => $"coralline-{size}.png";

    /// <summary>Writes every size into <paramref name="folder"/> (made if missing); false with the reason when one fails.</summary>
    public static bool Write(string folder, out string? problem)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"cannot make the folder '{folder}' ({e.Message})";
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (int size in GameIcon.Sizes)
        {
            var path = Path.Combine(folder, FileName(size));
            var pic = GameIcon.Render(size);
            fixed (byte* p = pic.rgba)
            {
                var img = new Raylib_cs.Image { Data = p, Width = pic.width, Height = pic.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                if (!Raylib.ExportImage(img, path))
                {
                    problem = $"cannot write '{path}'";
                    return false;
                }
            }
        }
        problem = null;
        return true;
    }
}
