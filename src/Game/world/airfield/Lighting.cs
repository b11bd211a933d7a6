/// <summary>The lights of a landing site.</summary>
public class Lighting : SceneBehaviour
{
    /// <summary>The floodlights are on.</summary>
    public static bool xenonsEnabled;
}
