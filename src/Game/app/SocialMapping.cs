/// <summary>
/// Numbers the achievements explicitly, so reordering the names leaves their values unchanged.
/// </summary>
public static class SocialMapping
{
    public enum EAchievements { GlobeTrotter = 13, PolarExplorer = 16, Orbiter = 17, SayHello = 18, Scout = 21, Centrifuge = 24 }

    public static void UnlockAchievement(EAchievements achievement, double percentage) { }
}
