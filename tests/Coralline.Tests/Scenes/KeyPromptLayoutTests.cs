/*
 * Opens a screen in a headless host at two window sizes and compares the screen rectangles of its
 * key prompts with measured text widths, with buttons and with each other. Screens supplies the
 * screen and size pairs, and Open drives the host until the wanted screen is showing. The theory
 * then gathers the active objects whose names start with "Prompt " and checks them in three
 * passes: inside each prompt, against buttons, and against prompts under the same parent. The
 * prompts must have "Key", "Key/Text" and "Action" children, because the lookups go by those
 * names.
 */
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Scenes;

/// <summary>
/// Every key prompt on every screen reads cleanly: the key's name inside its cap, the action on one line
/// inside its box, the cap and the action apart, and no prompt on top of its neighbours, at the usual
/// window and at a small one. Text widths come from the bundled font itself.
/// </summary>
public class KeyPromptLayoutTests
{
    /// <summary>
    /// Pairs each of the six screens with both window sizes, giving twelve cases. A name added here
    /// also needs a branch in Open, or it is measured on the plain main menu.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var d = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "menu", "store", "levels", "settings", "objective", "play" })
        {
            d.Add(screen, 1280, 720);
            d.Add(screen, 800, 600);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_prompt_fits_its_cap_and_box_and_keeps_clear_of_its_neighbours(string screen, int width, int height)
    {
        var host = Open(screen, width, height);
        var prompts = host.engine.objects
            .Where(o => o.activeInHierarchy && o.name.StartsWith("Prompt ", StringComparison.Ordinal))
            .ToList();
        // Without this, a screen whose prompts were renamed or hidden would pass, since the loops
        // below would have nothing to check.
        Assert.NotEmpty(prompts);

        foreach (var prompt in prompts)
        {
            var cap = prompt.transform.Find("Key")!.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
            var key = prompt.transform.Find("Key")!.Find("Text")!.gameObject.GetComponent<Label>()!;
            var action = prompt.transform.Find("Action")!.gameObject.GetComponent<Label>()!;
            var actionBox = action.rectTransform.GetScreenRect();
            // Font sizes are in canvas units while the rectangles are in screen pixels, so the
            // canvas scale brings them together: a size of 20 at scale 0.5 is measured as 10 px.
            float k = key.rectTransform.canvas!.scaleFactor;

            // Caps are measured with the bold face and actions with the regular one; swapping them
            // would give widths for the wrong glyphs.
            float keyText = FontWidths.Bold.Width(key.text, key.fontSize * k);
            Assert.True(keyText <= cap.width, $"{screen}: \"{key.text}\" is {keyText:0.#} px wide in a {cap.width:0.#} px cap");
            float actionText = FontWidths.Regular.Width(action.text, action.fontSize * k);
            Assert.True(actionText <= actionBox.width, $"{screen}: \"{action.text}\" is {actionText:0.#} px wide in a {actionBox.width:0.#} px box");
            Assert.False(cap.Overlaps(actionBox), $"{screen}: the \"{key.text}\" cap runs into \"{action.text}\"");
        }

        // Nor does a prompt sit under a button of its own screen.
        foreach (var prompt in prompts)
        {
            var rect = prompt.GetComponent<RectTransform>()!.GetScreenRect();
            var canvas = prompt.GetComponent<RectTransform>()!.canvas;
            // Buttons are searched from the top of the prompt's own screen, so a button on another
            // screen under the same canvas does not count as a clash.
            var screenRoot = ScreenOf(prompt.transform);
            // A button that has a canvas other than the prompt's is passed over.
            foreach (var button in screenRoot.gameObject.GetComponentsInChildren<Button>())
                if (button.rectTransform.canvas == canvas)
                    Assert.False(rect.Overlaps(button.rectTransform.GetScreenRect()), $"{screen}: {prompt.name} lies under {button.name}");
        }

        // Prompts are compared with their siblings under one parent. Starting j at i + 1 takes
        // each pair once and never sets a prompt against itself.
        foreach (var row in prompts.GroupBy(p => p.transform.parent))
        {
            var placed = row.Select(p => (p.name, rect: p.GetComponent<RectTransform>()!.GetScreenRect())).ToList();
            for (int i = 0; i < placed.Count; i++)
                for (int j = i + 1; j < placed.Count; j++)
                    Assert.False(placed[i].rect.Overlaps(placed[j].rect), $"{screen}: {placed[i].name} overlaps {placed[j].name}");
        }
    }

    /// <summary>The screen a prompt belongs to: the outermost object under its canvas.</summary>
    private static Transform ScreenOf(Transform t)
    {
        // Climbs until the parent is the canvas, so the result is the canvas's direct child. If
        // the canvas is never met, the climb ends at the root of the hierarchy.
        var canvas = t.gameObject.GetComponent<RectTransform>()!.canvas!.transform;
        while (t.parent != null && t.parent != canvas) t = t.parent;
        return t;
    }

    /// <summary>
    /// Returns a host already standing on the named screen. The consent and first-run keys are
    /// saved before any scene loads, so that the first-run terms dialog does not cover what is
    /// measured.
    /// </summary>
    private static HeadlessHost Open(string screen, int width, int height)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register, windowWidth = width, windowHeight = height });
        SavedKeys.TC_Consent.Set(host.saved, 1);
        SavedKeys.FirstTimeComing_1.Set(host.saved, 1);
        if (screen is "objective" or "play")
        {
            SceneCatalog.OpenLevel(host.engine, 1);
            // The objective dialog comes up after the loading cover, so the host runs until it is
            // active; "objective" stops here and is measured with the dialog open.
            Assert.True(host.RunUntil(() => GameplayScript_Handler.gsh!.objDialoug!.activeSelf, 600));
            if (screen == "play")
            {
                // OkB accepts the objective but the dialog is closed separately, as its button
                // would do, which leaves the play prompts to be measured without it.
                GameplayScript_Handler.gsh!.OkB();
                GameplayScript_Handler.gsh.objDialoug!.SetActive(false);
                host.StepSeconds(1f);
            }
            return host;
        }
        host.LoadScene(SceneCatalog.MenuSceneIndex);
        host.StepSeconds(5f);
        var menu = MainMenuScriptHandler.mmsh!;
        // "menu" has no case on purpose of the data: the main menu that is already open is the
        // screen to measure.
        switch (screen)
        {
            case "store": menu.showSelectionScene(); break;
            case "levels": menu.showLevelSelection(); break;
            case "settings": menu.settingsDialougStatus(true); break;
        }
        host.Step(2);
        return host;
    }
}
