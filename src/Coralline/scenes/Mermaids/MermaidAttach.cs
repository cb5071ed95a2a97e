namespace Coralline.Scenes.Mermaids;

/// <summary>
/// The named pivots on every mermaid model that worn items hang on: crowns on the head, glasses on
/// the face, necklaces at the neck, bracelets on the wrists. They move with the part they sit on.
/// </summary>
public static class MermaidAttach
{
    public const string Head = "Attach_Head";
    public const string Face = "Attach_Face";
    public const string Neck = "Attach_Neck";
    public const string WristL = "Attach_WristL";
    public const string WristR = "Attach_WristR";

    public static readonly string[] All = { Head, Face, Neck, WristL, WristR };

    /// <summary>The pivot of that name under a mermaid model, or null when the model has none.</summary>
    public static Transform? Find(Transform model, string name) => model.FindDeep(name);
}
