using System.Globalization;

namespace Coralline.Gameplay;

/// <summary>
/// Whole numbers as label text, made once for the range play reaches: a HUD count that goes up in play (pearls
/// gathered) then shows a kept string instead of making a new one on the frame it changes.
/// </summary>
public static class NumberLabels
{
    /// <summary>Numbers from 0 below this come from the kept texts; others are formatted when asked for.</summary>
    public const int Kept = 1000;

    private static string[]? _texts;

    /// <summary>Makes the kept texts now; a screen calls it as it is built, so the first count in play does not.</summary>
    public static void Prepare()
    {
        if (_texts != null) return;
        var texts = new string[Kept];
        for (int i = 0; i < Kept; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        _texts = texts;
    }

    public static string Of(int n)
    {
        if (n < 0 || n >= Kept) return n.ToString(CultureInfo.InvariantCulture);
        Prepare();
        return _texts![n];
    }
}
