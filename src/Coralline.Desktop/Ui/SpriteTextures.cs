/*
 * Uploads the pictures in the constructor, which needs raylib's window open, then serves textures
 * by name until Dispose frees them, copies handed out included.
 */
using Coralline.Art;
using Raylib_cs;

namespace Coralline.Desktop.Ui;

/// <summary>The sprite library's pictures as textures, uploaded once at start.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, (Texture2D texture, int border)> _textures = new();

    public SpriteTextures(IEnumerable<SpritePicture> pictures)
    {
        foreach (var pic in pictures)
        {
            // Pinned only through the upload, which copies the pixels; the image borrows managed
            // memory, so it must not be passed to UnloadImage.
            fixed (byte* p = pic.rgba)
            {
                var img = new Raylib_cs.Image { Data = p, Width = pic.width, Height = pic.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var tex = Raylib.LoadTextureFromImage(img);
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                _textures[pic.name] = (tex, pic.border);
            }
        }
    }

    public bool TryGet(string? name, out Texture2D texture, out int border)
    {
        // The dictionary throws on a null key, so null counts as a miss.
        if (name != null && _textures.TryGetValue(name, out var t)) { texture = t.texture; border = t.border; return true; }
        texture = default;
        border = 0;
        return false;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t.texture);
        // Emptied so a second Dispose frees nothing twice.
        _textures.Clear();
    }
}
