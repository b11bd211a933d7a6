/*
 * Copies a property's value into one named animation parameter. The base class asks CreateListener
 * for a handler when it first binds and subscribes it; SetParameter then converts each value
 * according to parameterType, and any type other than the three constants writes nothing.
 */
using Velmora.Engine.Animation;

namespace QV.DataBinding;

/// <summary>Feeds a property into a parameter of an animation controller.</summary>
public sealed class QVAnimatorBinding : QVListeningBinding
{
    public const int kFloatParameter = 1;
    public const int kIntParameter = 3;
    public const int kBoolParameter = 4;

    public QVPropertyBinding propertyBinding = new();
    public AnimationController? animator;
    public string parameterName = "";
    public int parameterType;

    protected override QVPropertyBinding Source => propertyBinding;

    protected override QVPropertyChangeEventHandler CreateListener(Type valueType) => SetParameter;

    void SetParameter(object _sender, object? _value)
    {
        switch (parameterType)
        {
            case kFloatParameter:
                animator?.SetFloat(parameterName, Convert.ToSingle(_value));
                break;
            case kIntParameter:
                animator?.SetInt(parameterName, Convert.ToInt32(_value));
                break;
            // A float or null matches no case here and leaves the parameter unchanged, whereas the
            // two numeric cases turn null into 0.
            case kBoolParameter when _value is bool or int or Enum:
                animator?.SetBool(parameterName, Convert.ToInt32(_value) != 0);
                break;
        }
    }
}
