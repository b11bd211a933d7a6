namespace QV.Input;

/// <summary>A set of analog mappings that is switched on and off as one.</summary>
public sealed class QVAnalogMapAsset : DataAsset
{
    public sealed record Mapping(QVInput.Physical.EAnalog src, QVInput.AnalogMapping map);

    public bool enabled = true;
    public List<Mapping> mapping = [];
}
