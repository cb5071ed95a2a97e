namespace Coralline.Menus;

/// <summary>Saved-value names the sound manager reads (until the shared key list lands).</summary>
internal static class SoundKeys
{
    public const string Sound = "Sound";
    public const string SFXVol = "SFXVol";
    public const string Vol = "Vol";
}
