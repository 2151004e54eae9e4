using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

/// <summary>One thing a button does when pressed: an operation of a component, with its argument if it takes one.</summary>
public sealed record ButtonCall(Component Target, string Operation, object? Argument);
