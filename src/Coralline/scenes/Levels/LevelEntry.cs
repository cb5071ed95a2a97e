namespace Coralline.Scenes.Levels;

/// <summary>One level of the list: its title, its template and its completion reward.</summary>
public sealed record LevelEntry(string title, Template template, int reward);
