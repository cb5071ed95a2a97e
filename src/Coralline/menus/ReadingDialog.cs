namespace Coralline.Menus;

/// <summary>
/// The in-game reader for the privacy and terms texts that ship with the game: one dialog with a tab
/// for each, a scrolling text and a Close button. Nothing in it leads outside the game.
/// </summary>
public sealed class ReadingDialog : Component
{
    public ScrollingText? text;
    /// <summary>Marks under the tabs; the one of the open text shows.</summary>
    public GameObject? privacyMark;
    public GameObject? termsMark;

    public bool showingTerms { get; private set; }

    public void ShowPrivacy() => Show(false);
    public void ShowTerms() => Show(true);
    public void Close() => gameObject.SetActive(false);

    private void Show(bool terms)
    {
        showingTerms = terms;
        gameObject.SetActive(true);
        if (text != null)
        {
            text.text = terms ? LegalTexts.Terms : LegalTexts.Privacy;
            text.ScrollTo(0);
        }
        privacyMark?.SetActive(!terms);
        termsMark?.SetActive(terms);
    }
}
