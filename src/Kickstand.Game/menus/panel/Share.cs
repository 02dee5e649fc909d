using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Menus;

/// <summary>Shares the game: a challenge with this game's store page, through the machine's share sheet.</summary>
public class Share : Behaviour
{
    public const string Subject = "Real awesome game";
    public const string Challenge = "Try this game as a challenge ";

    public string title = "";
    public string content = "";

    /// <summary>Shown once the message is ready to pass on.</summary>
    public SceneObject? Confirmation;

    public void share_game() => CallShare();

    public void CallShare() => CallShare(App.ProductName, Subject, Challenge + links.rate_us_link);

    public void CallShare(string handline, string subject, string text)
    {
        Log.Debug("share call start");
        if (IShareSheet.Current.Share(handline, subject, text)) Confirmation?.SetActive(true);
        Log.Debug("share call end");
    }
}
