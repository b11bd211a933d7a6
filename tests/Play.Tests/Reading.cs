using Velmora.Engine.UI;

namespace Velmora.Play.Tests;

/// <summary>What the screens say.</summary>
static class Reading
{
    /// <summary>The figure in the same row or tile as a label.</summary>
    public static string FigureBeside(string label) =>
        InterfaceProbe.Find(label).Transform.Parent!.Owner.GetAllInChildren<Text>().First(text => char.IsDigit(text.Value.FirstOrDefault())).Value;
}
