namespace Cragline.Engine.Input;

/// <summary>
/// The controls of one action: a key, a second key (<see cref="Key.None"/> when there is none)
/// and a pad control.
/// </summary>
public readonly record struct ActionBinding(Key Key, Key AltKey, PadButton Pad)
{
    public Key this[BindingSlot slot] => slot switch
    {
        BindingSlot.Key => Key,
        BindingSlot.AltKey => AltKey,
        _ => Key.None,
    };

    public bool HasKey(Key key) => key != Key.None && (Key == key || AltKey == key);

    internal ActionBinding With(BindingSlot slot, Key key) => slot == BindingSlot.Key ? this with { Key = key } : this with { AltKey = key };
}
