namespace Coralline.Services;

/// <summary>What a rewarded-video button gives once a video pays out.</summary>
public enum AdType
{
    free250 = 0,
    freeBonusLevel = 1,
    claimSkin = 2,
    RevivePlayer = 3,
    Revive = 4,
}
