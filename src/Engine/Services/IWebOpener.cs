namespace Handful.Engine.Services;

/// <summary>Opens a web address in the system browser.</summary>
public interface IWebOpener
{
    void Open(string address);
}
