/// <summary>A small state root of its own, to try bindings on.</summary>
public class StateInstanceTest : QVStateInstance
{
    public readonly MyState state0 = new(), state1 = new();

    public class MyState
    {
        public readonly QVObservableProperty<bool> boolValue = new();
        public readonly QVObservableProperty<int> intValue = new();
        public readonly QVObservableProperty<float> floatValue = new();
        public readonly QVObservableProperty<Vector3> float3Value = new();
    }
}
