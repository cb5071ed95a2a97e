using Coralline.Demo;

namespace Coralline.Scenes.Levels;

/// <summary>One level of the list: its template, its completion reward and its demo route.</summary>
public sealed record LevelEntry(string title, Template template, int reward, IReadOnlyList<DemoStep> demoRoute);
