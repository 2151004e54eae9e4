namespace Cragline.Engine.Input;

/// <summary>
/// When an action can be used. Driving and on-foot actions are never wanted at the same moment,
/// so they may share a key (W drives and walks); an action usable everywhere shares with none.
/// </summary>
public enum ActionContext { Driving, OnFoot, Everywhere }
