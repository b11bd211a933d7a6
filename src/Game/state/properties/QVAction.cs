namespace QV.DataBinding;

/// <summary>An event without a value. Unlike a property, it does not call a listener when that is added.</summary>
public sealed class QVAction
{
    public delegate void OnActionPerformedEventHandler(QVAction _sender);

    public QVAction() { }

    public QVAction(OnActionPerformedEventHandler _handler) => OnActionPerformed += _handler;

    public event OnActionPerformedEventHandler? OnActionPerformed;

    public void PerformAction() => OnActionPerformed?.Invoke(this);
}
