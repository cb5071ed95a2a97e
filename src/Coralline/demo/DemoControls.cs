namespace Coralline.Demo;

/// <summary>The object names of the on-screen controls that the demo bot presses.</summary>
public sealed record DemoControls
{
    public string objectiveOk { get; init; } = "OkButton";
    public string attack { get; init; } = "BiteButton";
    public string run { get; init; } = "RunButton";
}
