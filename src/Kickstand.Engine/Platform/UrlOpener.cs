using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kickstand.Engine;

/// <summary>Hands a web address to something that shows it.</summary>
public interface IUrlOpener
{
    bool Open(Uri address);
}

/// <summary>The operating system's opener, started with the address as one argument and never through a shell.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(Uri address)
    {
        var start = new ProcessStartInfo
        {
            FileName = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "explorer.exe"
                : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open"
                : "xdg-open",
            UseShellExecute = false,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            Log.Info($"Opened {address.AbsoluteUri}");
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"Could not open {address.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }
}

/// <summary>Only writes the address to the log; used until the window starts and in tests.</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = new();

    public bool Open(Uri address)
    {
        Opened.Add(address);
        Log.Info($"Would open {address.AbsoluteUri}");
        return true;
    }
}
