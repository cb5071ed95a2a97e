using Coralline.Art;

namespace Coralline.Desktop;

/// <summary>
/// The pictures, sounds and mermaid skins every run needs, made on worker threads from the first moment of the run,
/// while the window opens, the first scene is built and the splash shows. The main thread only uploads what is ready; painting
/// the sprites there held the first frame back by a sixth of a second, and the splash made the sounds in turn.
/// </summary>
internal sealed class EarlyWork
{
    private readonly Task<SpritePicture[]> _sprites;
    private readonly Task<SpritePicture[]> _icons;

    /// <summary>The window's icon sizes: the window system picks the one it draws.</summary>
    public static readonly int[] WindowIconSizes = [16, 32, 48, 64];

    private EarlyWork()
    {
        _sprites = Task.Run(() => SpriteLibrary.AllNames.ToArray().AsParallel().AsOrdered()
            .Select(name => SpriteLibrary.Render(name)).Where(p => p != null).Select(p => p!).ToArray());
        _icons = Task.Run(() => WindowIconSizes.Select(GameIcon.Render).ToArray());
        // The sounds start on their own worker now rather than at the splash's first step: the effects first, then the music.
        SoundLibrary.WarmInBackground();
        // The menu shows every mermaid: each skin takes tens of milliseconds to build, and built while the menu
        // opened they held its first frame back by half a second after the splash.
        _ = Task.Run(() =>
        {
            foreach (var style in Coralline.Scenes.Mermaids.MermaidStyles.All) Coralline.Scenes.Mermaids.MermaidBody.For(style);
        });
    }

    public static EarlyWork Begin() => new();

    /// <summary>Every sprite of the library, waiting for the painting to finish if it has not.</summary>
    public IReadOnlyList<SpritePicture> sprites => _sprites.GetAwaiter().GetResult();

    public IReadOnlyList<SpritePicture> windowIcons => _icons.GetAwaiter().GetResult();
}
