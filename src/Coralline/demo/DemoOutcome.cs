namespace Coralline.Demo;

/// <summary>How a demo run ended.</summary>
public enum DemoOutcome
{
    Running,
    Complete,
    BonusComplete,
    Failed,
    /// <summary>Cut short before the level ended (a frame limit, the window closed): no verdict.</summary>
    Stopped,
}
