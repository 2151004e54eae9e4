/*
 * Distinguishes the device last used and the device a rebind listens to.
 */
namespace Cragline.Engine.Input;

public enum InputDevice { KeyboardMouse, Gamepad }
