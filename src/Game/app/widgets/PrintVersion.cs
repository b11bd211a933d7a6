/*
 * Writes the application's version into a text component once, on creation.
 */
using Velmora.Engine.UI;

public sealed class PrintVersion : SceneBehaviour
{
    protected override void OnCreated() => Require<Text>().Value = $"Version {Application.Version}";
}
