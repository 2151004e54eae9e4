namespace Cragline.Engine.Input;

/// <summary>Which control of an action's binding is meant.</summary>
public enum BindingSlot { Key, AltKey, Pad }
