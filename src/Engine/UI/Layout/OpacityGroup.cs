namespace Velmora.Engine.UI;

/// <summary>Fades every graphic on this object and below it.</summary>
public sealed class OpacityGroup : SceneBehaviour
{
    public float Opacity { get; set; } = 1;

    /// <summary>When false the pointer passes through the whole group.</summary>
    public bool CatchesPointer { get; set; } = true;
}
