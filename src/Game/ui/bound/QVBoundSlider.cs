/*
 * Keeps a slider and a float property in step. Bind takes the range and the current value from the
 * property and then listens to the slider. Changes from either side end in UpdateModel, which
 * writes the property and refreshes the text.
 */
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>A slider over the declared range of a float property.</summary>
public class QVBoundSlider : QVAbstractBoundElement
{
    public Slider slider = null!;
    public Text? valueText;
    public bool showNumericValue = true;
    public string valueFormat = "{0:#,##0.0}";

    public override void Bind()
    {
        Unbind();
        if (Observe())
        {
            foreach (var range in propertyBinding.propertyDescriptor!.attributes.OfType<QVState.FloatRangeAttribute>())
                (slider.Minimum, slider.Maximum) = (range.min, range.max);
        }
        if (propertyBinding.property is { } property)
        {
            // Set before subscribing, so that showing the current value does not write it back.
            slider.Value = (float)property.value!;
            slider.Changed += UpdateModel;
        }
        base.Bind();
    }

    public override void Unbind()
    {
        slider.Changed -= UpdateModel;
        base.Unbind();
    }

    protected override void UpdateDisabledState()
    {
        slider.enabled = !disabled;
        base.UpdateDisabledState();
    }

    protected override void OnPropertyChange(object sender, object? value)
    {
        slider.Value = (float)value!;
        // Called directly, so the text follows the model even if the slider reports no change.
        UpdateModel((float)value);
    }

    void UpdateModel(float value)
    {
        WriteProperty(value);
        if (showNumericValue) valueText?.Value = string.Format(valueFormat, value);
    }
}
