namespace Cragline.Desktop.Hosting;

/// <summary>The host cannot go on (no boot scene, no window); the message is for the player.</summary>
internal sealed class HostException(string message) : Exception(message);
