using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>Screenshots of the menu for the store pages: G at the window's size, H at five times it, numbered on.</summary>
public class takeScreenShot : Behaviour
{
    public const int HighScale = 5;

    public KeyCode key = KeyCode.G;
    public string resolution = "";

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.G)) Take("_ScreenShot-", 1);
        if (Input.GetKeyDown(KeyCode.H)) Take("_HIGH_ScreenShot-", HighScale);
    }

    private void Take(string kind, int scale)
    {
        resolution = Screen.Width.ToString(CultureInfo.InvariantCulture) + "X" + Screen.Height.ToString(CultureInfo.InvariantCulture);
        int number = StoredKeys.ScreenshotNumber.Value;
        // The product name is a build setting: keep it to what a file name may hold.
        var product = string.Concat(App.ProductName.Split(Path.GetInvalidFileNameChars()));
        var name = product + kind + resolution + "-" + number.ToString(CultureInfo.InvariantCulture) + ".png";
        var folder = GameLaunch.DataFolder ?? Environment.CurrentDirectory;
        if (ScreenCapture.CaptureScreenshot(Path.Combine(folder, name), scale)) Log.Info($"Screenshot {name} saved in {folder}");
        StoredKeys.ScreenshotNumber.Value = number + 1;
    }
}
