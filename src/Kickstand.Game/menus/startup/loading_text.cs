using System.Collections;
using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>
/// The loading screen of the panel menu and the levels: loads a named scene in the background, shows its
/// progress, holds at 99 % for a moment and then lets the scene in.
/// </summary>
public class loading_text : Behaviour
{
    private const int FramesAt99 = 15;

    public Text? loading_string;
    public SceneObject?[] objs = [];
    public Text? percentage_loaded;
    public Image? loading_bar;
    public Image? loading_bar_bg;
    public int changer;
    public int looper;
    public bool loaded;
    public bool next_pressed;
    public int counter;

    protected override void OnEnable()
    {
        loaded = false;
        foreach (var obj in objs) obj?.SetActive(false);
    }

    /// <summary>Loads <paramref name="scene_name"/> (sent by message from the menus and level panels).</summary>
    public void start_loading(string scene_name) => start_loading(scene_name, entry: null);

    /// <summary>Loads <paramref name="scene_name"/> for what <paramref name="entry"/> says, such as the level to ride.</summary>
    public void start_loading(string scene_name, object? entry) => StartSequence(Load(scene_name, entry));

    /// <summary>Loads the active scene again, for the same level.</summary>
    public void start_loading_loaded()
    {
        var scene = Runtime.Current.Scenes.ActiveScene;
        StartSequence(Load(scene.Name, scene.Entry));
    }

    public void onlick_next_pressed()
    {
        if (loaded) next_pressed = true;
    }

    private IEnumerator Load(string sceneName, object? entry)
    {
        yield return null;
        var operation = Runtime.Current.Scenes.LoadAsync(sceneName, entry);
        if (operation is null)
        {
            Log.Error($"{SceneObject.Path}: there is no scene named '{sceneName}' to load");
            yield break;
        }
        operation.AllowSceneActivation = false;
        while (!operation.IsDone && !loaded)
        {
            float progress = operation.Progress;
            Fill(progress);
            if (progress != 0.9f)
            {
                Percent(((int)(MathF.Min(1f, progress / 0.9f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
            }
            else if (counter <= FramesAt99 - 1)
            {
                Fill(0.98f);
                counter++;
                Percent("99%");
            }
            else
            {
                loaded = true;
                Fill(1f);
                operation.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    private void Fill(float amount)
    {
        if (loading_bar is not null) loading_bar.FillAmount = amount;
        if (loading_bar_bg is not null) loading_bar_bg.FillAmount = amount;
    }

    private void Percent(string text)
    {
        if (percentage_loaded is not null) percentage_loaded.Value = text;
    }
}
