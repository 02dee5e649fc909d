using Kickstand.Engine;

namespace Kickstand.Game.Platform;

/// <summary>Hands a title, a subject and a message to whatever lets the player pass them on.</summary>
public interface IShareSheet
{
    /// <summary>The share sheet of this machine; tests put in their own.</summary>
    static IShareSheet Current { get; set; } = new ClipboardShareSheet();

    /// <summary>Shares the message; true when the player now has it to pass on.</summary>
    bool Share(string title, string subject, string text);
}

/// <summary>
/// The desktop has no share sheet: the subject and the message go to the clipboard, ready to paste into a chat
/// or a mail.
/// </summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public bool Share(string title, string subject, string text)
    {
        App.Clipboard.Text = subject + "\n" + text;
        Log.Info($"The share message of {title} is on the clipboard");
        return true;
    }
}
