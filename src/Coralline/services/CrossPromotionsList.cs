namespace Coralline.Services;

/// <summary>The root of the cross-promotion document: how long each entry stays, and the entries in display order.</summary>
public sealed class CrossPromotionsList
{
    /// <summary>Seconds of real time each entry stays current.</summary>
    public float refreshRate = 15f;
    public List<CrossPromotion> crossPromotions = new();
}
