namespace QV.DataBinding;

/// <summary>What an inspector needs to watch a property.</summary>
public interface IQVStateMonitorHelper
{
    /// <summary>Each array is null when nobody listens.</summary>
    (Delegate[]? untyped, Delegate[]? typed) listeners { get; }

    bool hasChanged { get; set; }
}
