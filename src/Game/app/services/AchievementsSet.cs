using Velmora.Engine.Graphics;

/// <summary>The pictures of the achievements, for a service that wants them uploaded.</summary>
public sealed class AchievementsSet : DataAsset
{
    public sealed record AchievementImage(Texture image, Texture lockedImage, bool secret);

    public AchievementImage[] achievements = [];
}
