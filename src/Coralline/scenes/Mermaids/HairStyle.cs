/*
 * Selects the hair mask that swells a mermaid's scalp and the locks built on it.
 */
namespace Coralline.Scenes.Mermaids;

public enum HairStyle { Long, Bun, Braid, Short, Wavy, Ponytail }
