/*
 * Holds a value kept within a range when it is set, and tells listeners in the order they were
 * added. Pointer drags and arrow keys in UiSystem both go through Value, so they notify alike.
 */
using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

/// <summary>A horizontal slider; listeners hear every change of value.</summary>
public sealed class Slider : Component
{
    private readonly List<Action<float>> _listeners = new();
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool Dragging { get; internal set; }
    public bool Focused { get; internal set; }

    public IReadOnlyList<Action<float>> Listeners => _listeners;

    public float Value
    {
        get => _value;
        set
        {
            // NaN would pass through Clamp, so it becomes the minimum. Clamp throws if MinValue
            // exceeds MaxValue.
            float v = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MaxValue);
            // Dragging sets the value every frame; this keeps an unmoved slider silent.
            if (v == _value) return;
            // Stored before notifying, so a listener that reads Value gets the new one.
            _value = v;
            for (int i = 0; i < _listeners.Count; i++) _listeners[i](v);
        }
    }

    /// <summary>
    /// An empty range yields 0 instead of dividing by zero.
    /// </summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float value) =>
        _value = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MaxValue);

    public Slider OnValueChanged(Action<float> listener)
    {
        _listeners.Add(listener);
        return this;
    }
}
