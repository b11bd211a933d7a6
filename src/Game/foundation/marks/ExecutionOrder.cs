namespace com.tavo.Utils;

/// <summary>A component class's place in the order in which handlers are called: lower first, 0 when unmarked.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrder(int _executionOrder) : CallOrderAttribute(_executionOrder)
{
    public int executionOrder => Order;
}
