using Coralline.Menus;

namespace Coralline.Scenes;

/// <summary>
/// Every scene the game can start in carries the device quality evaluator, so the level is chosen
/// however the run begins (splash, a level straight away, a test screen); only the first copy evaluates.
/// </summary>
public static class DeviceQuality
{
    /// <summary>The quality level when the machine does not say how much memory it has: the one that suits most.</summary>
    public const int DefaultLevel = 2;

    public static DynamicSettings Place()
    {
        var settings = new GameObject("DynamicSettings").AddComponent<DynamicSettings>();
        settings.defaultLevel = DefaultLevel;
        settings.gameObject.AddComponent<AppliedSettings>();
        return settings;
    }
}
