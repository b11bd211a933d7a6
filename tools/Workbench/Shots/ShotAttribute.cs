namespace Velmora.Workbench.Shots;

/// <summary>
/// Marks a static method that takes a fresh <see cref="Engine.Desktop.OffscreenHost"/> and brings the game to a named view.
/// The frames that it steps are not drawn; the picture is taken a few drawn frames after it returns.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotAttribute(string name) : Attribute
{
    public string Name => name;
}
