namespace Cragline.Engine.Platform;

public interface IDevice
{
    /// <summary>Installed memory in MB.</summary>
    int MemoryMb { get; }

    /// <summary>Opens an http or https address with the system opener; anything else is refused and logged.</summary>
    bool OpenUrl(string address);

    void Quit();
    bool QuitRequested { get; }
}
