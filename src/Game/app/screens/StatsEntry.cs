using Velmora.Engine.UI;

/// <summary>Describes a row of statistics. It only carries data.</summary>
public sealed class StatsEntry : SceneBehaviour
{
    public enum DisplayType { INTEGER, TIME, GRADING }

    public Text? label, value;
    public DisplayType displayType;
    [ModelPropertyBinding] public string dataBinding = "", counterBinding = "";
}
