using System.Diagnostics;
using Handful.Engine.Core;

namespace Handful.Engine.Services;

/// <summary>
/// Opens addresses with the desktop's opener (xdg-open on Linux), passing the address as one
/// argument and never through a shell. Without a window (the headless host) it only logs.
/// </summary>
public sealed class DesktopWebOpener : IWebOpener
{
    private readonly EngineContext context;

    public DesktopWebOpener(EngineContext context) => this.context = context;

    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Info("OpenURL refused: " + address);
            return;
        }

        if (!context.HasWindow)
        {
            Log.Info("OpenURL:" + address);
            return;
        }

        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "explorer.exe";
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }

        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            Log.Info("OpenURL:" + address);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"OpenURL failed ({e.Message}): {address}");
        }
    }
}
