namespace Coralline.Demo;

/// <summary>How a demo run ended.</summary>
public enum DemoOutcome
{
    Running,
    Complete,
    BonusComplete,
    Failed,
}
